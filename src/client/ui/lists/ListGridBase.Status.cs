namespace GlowTrail.Client.UI.Lists;

public partial class ListGridBase
{
    /// <summary>Where the list is in its staged build: Idle follows the scroll, Start to End build and finish.</summary>
    public enum Status
    {
        Idle = 0,
        Start = 1,
        Drawing = 2,
        End = 3,
    }
}
