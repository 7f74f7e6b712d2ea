using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A scene object driven by a state machine: it takes state messages and each frame lets its
/// machine process them and run the current state, unless game time is paused. Without a machine
/// its messages are dropped.
/// </summary>
public abstract class TObject : Component
{
    protected CFSM? m_fsm;
    private CFSMMsg m_currFSMMsg = new();

    /// <summary>Set in the editor; nothing reads it.</summary>
    public bool DEBUG_TARGET;

    public CFSM? fsm => m_fsm;

    public CFSMMsg currFSMMsg
    {
        get => m_currFSMMsg;
        set => m_currFSMMsg = value;
    }

    public int currentState
    {
        get => m_fsm?.currStateID ?? (int)FSM_STATE.NONE;
        set
        {
            if (m_fsm != null)
                m_fsm.currStateID = value;
        }
    }

    public int currentStateStep => m_fsm?.currState?.stateStepID ?? (int)STATE_STEP.STATE_STEP_END;

    public Node cachedTransform => Node;

    public bool isActive => Node.IsLive;

    public static bool isPause => VTime.timeScale == 0f;

    public virtual void PushFSMMsg(CFSMMsg msg) => m_fsm?.AddFSMMsg(msg);

    public virtual void PushFSMMsg(int nStateID, float stateTotalTime, object? param)
    {
        if (m_fsm == null)
            return;
        PushFSMMsg(new CFSMMsg { m_state = nStateID, m_stateTotalTime = stateTotalTime, m_param = param });
    }

    protected abstract void _Init();

    public virtual void SetActive(bool active) => Node.SetActive(active);

    public virtual void ShowObject(Vector3 position)
    {
        SetActive(true);
        Node.Position = position;
    }

    public virtual void HideObject() => SetActive(false);

    protected override void Awake() => _Init();

    protected override void Update() => _Update();

    /// <summary>False while paused; otherwise runs the machine once and returns true.</summary>
    protected virtual bool _Update()
    {
        if (isPause)
            return false;
        m_fsm?.Update();
        return true;
    }
}
