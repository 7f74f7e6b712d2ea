/// <summary>A request to change state: the target state, how long it lasts (for the state's own use) and a parameter.</summary>
public class CFSMMsg
{
    public int m_state;
    public float m_stateTotalTime;
    public object? m_param;
}
