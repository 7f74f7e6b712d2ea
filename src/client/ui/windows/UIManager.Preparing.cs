using GlowTrail.Engine;

namespace Quorval;

public partial class UIManager
{
    /// <summary>
    /// The windows that the building screen's top bar, fold-out menu and dock open, prepared ahead
    /// while the building shows (<see cref="PrepareWindows"/>).
    /// </summary>
    public static readonly UIWindowType[] BuildingWindows =
    [
        UIWindowType.BuyPopupExtra, UIWindowType.BuyPopup, UIWindowType.BuildingInfoPopup, UIWindowType.UpgradeInfoPopup,
        UIWindowType.CollectionPopup, UIWindowType.AttendancePopup, UIWindowType.RoulettePopup, UIWindowType.SettingPopup,
        UIWindowType.MissionPopup, UIWindowType.CastingPopup, UIWindowType.ItemPopup, UIWindowType.ScheduleScreen,
        UIWindowType.BoostPopup, UIWindowType.WarningMessagePopup, UIWindowType.InstargramPopup,
    ];

    private readonly Queue<UIWindowType> _toPrepare = new();
    private readonly List<Sprite> _preparedSprites = [];

    /// <summary>Windows waiting to be prepared; for tests and the bench.</summary>
    public int WindowsToPrepare => _toPrepare.Count;

    /// <summary>
    /// Prepares those windows ahead of their first opening, one a frame: each template is built once,
    /// detached, so that nothing of its building is left for the compiler then; the code of its
    /// components is compiled and the sheet pages of its pictures are decoded in the background. The
    /// copy never wakes and is dropped at once: no hook runs, nothing is shown, and every opening
    /// still builds its window afresh.
    /// </summary>
    public void PrepareWindows(IEnumerable<UIWindowType> types)
    {
        foreach (var type in types)
            _toPrepare.Enqueue(type);
    }

    /// <summary>
    /// The building screen's windows, and the portrait that the fans' post shows, which comes from
    /// the player's trainees rather than from its template.
    /// </summary>
    private void PrepareBuildingWindows()
    {
        PrepareWindows(BuildingWindows);
        if (InstargramPopup.PosingUnit()?.data?.icon is { Length: > 0 } icon)
            SpriteLibrary.Find(icon)?.Prefetch();
    }

    /// <summary>Prepares the next window waiting, if any.</summary>
    private void PrepareNextWindow()
    {
        if (!_toPrepare.TryDequeue(out var type))
            return;
        if (PackagedResources.Load<Template>(TemplatePath(type)) is not { } template)
            return;
        var copy = template.Build();
        CodeWarmer.WarmInBackground(copy.GetComponentsInChildren<Component>(includeInactive: true).Select(c => c.GetType()).Distinct());
        ShownSprites(copy, _preparedSprites);
        foreach (var sprite in _preparedSprites)
            sprite.Frame?.Prefetch();
        _preparedSprites.Clear();
        Node.Destroy(copy);
    }

    /// <summary>The sprites of a detached copy that show when it opens: those under switched-off nodes (other tabs, later states) wait for their own first drawing.</summary>
    private static void ShownSprites(Node node, List<Sprite> into)
    {
        node.GetComponents(into);
        foreach (var child in node.Children)
            if (child.ActiveSelf)
                ShownSprites(child, into);
    }
}
