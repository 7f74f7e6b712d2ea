/*
 * Keeps the awareness counter in step with the building record: enabling subscribes to its change
 * event and redraws the number, disabling unsubscribes. Each change reaches the label through one
 * stored delegate.
 */
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Counters;
using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>The company's awareness in the top bar: shown when enabled, counted to each new value.</summary>
public sealed class AwarenessUI : UIParts
{
    public ChangeNumberAnimate? lebel;

    private readonly Action<int> _onChange;
    private BuildingRecord? _building;

    /// <summary>
    /// The same delegate instance is needed to unsubscribe; it reads lebel only when called, so the
    /// label may be assigned after construction.
    /// </summary>
    public AwarenessUI() => _onChange = value => lebel?.SetValue(value);

    protected override void Start()
    {
        lebel?.SetPrintType(ChangeNumberAnimate.PrintType.Number);
        Refresh();
    }

    protected override void OnEnable()
    {
        // Remembered so that OnDisable detaches from this very record, even if QVRecord.building
        // has changed since.
        _building = QVRecord.building;
        if (_building != null)
            _building.OnChangeAwareness += _onChange;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_building != null)
            _building.OnChangeAwareness -= _onChange;
        _building = null;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (lebel != null && QVRecord.building != null)
            lebel.SetText(QVRecord.building.awareness, false);
    }

    public void RefreshAnimate()
    {
        if (lebel != null && QVRecord.building != null)
            lebel.SetValue(QVRecord.building.awareness);
    }
}
