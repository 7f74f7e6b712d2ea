namespace Quorval;

/// <summary>One state of a machine, run step by step: enter, update, end, a second enter and update, exit.</summary>
public abstract class CState
{
    public int m_nStateID;
    public int m_nStateStepID;
    public CFSM? m_OwnerFSM;
    public float m_stateTimer;
    public float m_stateTime;

    public int stateStepID => m_nStateStepID;

    public void Init() => m_nStateStepID = (int)STATE_STEP.STATE_STEP_ENTER;

    public virtual void OnEnd() => m_nStateStepID = (int)STATE_STEP.STATE_STEP_EXIT;

    public abstract void OnEnter();

    public virtual void OnEnter2() { }

    public abstract void OnUpdate();

    public virtual void OnUpdate2() { }

    /// <summary>Whether this state lets the message through, and which state follows.</summary>
    public abstract bool Transition(CFSMMsg FSMMsg, out int nNextStateID);

    public void Update() => _Update();

    protected virtual void _Update()
    {
        switch ((STATE_STEP)m_nStateStepID)
        {
            case STATE_STEP.STATE_STEP_ENTER: OnEnter(); break;
            case STATE_STEP.STATE_STEP_UPDATE: OnUpdate(); break;
            case STATE_STEP.STATE_STEP_END: OnEnd(); break;
            case STATE_STEP.STATE_STEP_ENTER2: OnEnter2(); break;
            case STATE_STEP.STATE_STEP_UPDATE2: OnUpdate2(); break;
        }
    }
}
