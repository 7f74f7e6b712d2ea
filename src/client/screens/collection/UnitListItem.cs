/*
 * Binds one collection card to a row of the unit tables and opens that row's status window on a
 * tap or a long press. SetData fills or hides the card, and OnClickItem and On_LongTapStart both
 * end in OpenStatus, which reads the unitData that SetData left. The long-press listener is
 * attached in OnEnable and removed in OnDisable.
 */
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// One entry of the collection book: the row's card, marked when it was never obtained. A tap, or a
/// finger held on it, opens the row's status.
/// </summary>
public sealed partial class UnitListItem : ListObjectBase
{
    public const string FailSound = "btn_fail";
    public const string OpenSound = "popup";

    public UnitInfoUI? infoUI;
    public Label? nameLabel;
    public Node? notAcquired;

    private UnitListGridBase? m_parentGrid;
    /// <summary>
    /// The object subscribed to in OnEnable, kept so that OnDisable unsubscribes from that same
    /// one.
    /// </summary>
    private Gestures? _gestures;

    public UnitData? unitData { get; private set; }

    /// <summary>The grid that holds this entry, found among its parents on first use.</summary>
    public UnitListGridBase? parentGrid => m_parentGrid ??= Node.Parent?.GetComponentInParent<UnitListGridBase>();

    protected override void OnEnable()
    {
        _gestures = Scene?.InputRouter.Gestures;
        if (_gestures != null)
            _gestures.LongTapStart += On_LongTapStart;
    }

    protected override void OnDisable()
    {
        if (_gestures != null)
            _gestures.LongTapStart -= On_LongTapStart;
        _gestures = null;
    }

    public override void SetData(ListDataBase? data)
    {
        base.SetData(data);
        if (data == null)
        {
            unitData = null;
            Hide();
            return;
        }
        Show();
        // Data of another type leaves the entry shown with its previous unitData and card.
        if (data is not UnitData row)
            return;
        unitData = row;
        infoUI?.ShowUI([row]);
        if (nameLabel != null)
            nameLabel.Text = row.name;
        notAcquired?.SetActive(!QVRecord.unitInven.IsCollect(row));
    }

    public void OnClickItem()
    {
        if (unitData == null)
        {
            WindowSound.Play(FailSound);
            return;
        }
        WindowSound.Play(WindowSound.Click);
        OpenStatus();
    }

    public void On_LongTapStart(Gesture gesture)
    {
        // Each enabled entry listens to the same gestures, so only the one the finger picked may
        // react.
        if (gesture.Picked != Node)
            return;
        if (unitData == null)
        {
            WindowSound.Play(FailSound);
            return;
        }
        OpenStatus();
    }

    private void OpenStatus()
    {
        // Without a manager, or when the status window is already current, nothing is opened,
        // sounded or selected.
        if (UIManager.Instance is not { } manager || manager.CheckCurrentWindow(Type.CollectStatusPopup, []))
            return;
        WindowSound.Play(OpenSound);
        manager.SpawnUIScreen(Type.CollectStatusPopup, true, [unitData!]);
        parentGrid?.SelectData(unitData);
    }
}
