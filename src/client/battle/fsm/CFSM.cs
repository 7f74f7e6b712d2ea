namespace Quorval;

/// <summary>
/// A queue-driven state machine: messages wait until the next update, are offered in order to the
/// current state, and the last one accepted in a batch decides the state.
/// </summary>
public abstract class CFSM(TObject owner)
{
    public CState? m_CurrState;
    public int m_nCurrStateID;
    public readonly List<CFSMMsg> m_List_FSMMsg = [];
    public readonly Dictionary<FSM_STATE, CState> m_Map_State = [];
    public readonly TObject m_ownerObject = owner;
    public int m_nTrolTemplateID;

    public CState? currState => m_CurrState;

    public int currStateID
    {
        get => m_nCurrStateID;
        set => m_nCurrStateID = value;
    }

    public TObject ownerObject => m_ownerObject;

    public void AddFSMMsg(CFSMMsg FSMMsg) => m_List_FSMMsg.Add(FSMMsg);

    public CState? GetState(int nStateID) => m_Map_State.GetValueOrDefault((FSM_STATE)nStateID);

    public bool Transition(CFSMMsg FSMMsg, out int nNextStateID)
    {
        if (m_CurrState != null)
            return m_CurrState.Transition(FSMMsg, out nNextStateID);
        nNextStateID = FSMMsg.m_state;
        return true;
    }

    public void ProcessFSMMsg()
    {
        foreach (var message in m_List_FSMMsg)
        {
            if (!Transition(message, out var next) || GetState(next) is not { } state)
                continue;
            m_CurrState = state;
            m_nCurrStateID = next;
            state.Init();
            m_ownerObject.currFSMMsg = message;
        }
        m_List_FSMMsg.Clear();
    }

    public void Update()
    {
        ProcessFSMMsg();
        m_CurrState?.Update();
        Run();
    }

    /// <summary>Runs after the current state each frame.</summary>
    public virtual void Run() { }
}
