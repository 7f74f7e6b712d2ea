using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The quests: the running challenge quest and today's quest, each with its take button, and the way to the achievements.</summary>
public sealed partial class MissionPopup : UIPopup
{
    public const string ShowSound = "producer_hmm";

    public readonly List<UIParts> parts = [];

    protected override void Awake()
    {
        base.Awake();
        parts.Clear();
        parts.AddRange(Node.GetComponentsInChildren<UIParts>(includeInactive: true));
    }

    public override void ShowUI(object[]? datas)
    {
        base.ShowUI(datas);
        WindowSound.Play(ShowSound);
        foreach (var part in parts)
            part.ShowUI([]);
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var part in parts)
            part.Refresh();
    }

    public void OnNoButtonPressed()
    {
        WindowSound.Play(WindowSound.Click);
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }
}
