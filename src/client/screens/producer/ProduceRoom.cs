using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The company's own room beside the entrance: its picture follows the company level, and the
/// producer that the company's row names works there.
/// </summary>
public sealed partial class ProduceRoom : UIParts
{
    public Sprite? bgTexture;
    public Producer? producer;
    public Node? tv;

    private readonly Action _onLoad, _onUnload, _onLevelUp;
    private BuildingRecord? _building;

    public ProduceRoom()
    {
        _onLoad = RefreshBG;
        _onUnload = () =>
        {
            if (bgTexture != null)
                bgTexture.Frame = null;
        };
        _onLevelUp = RefreshUnits;
    }

    protected override void OnEnable()
    {
        _building = QVRecord.building;
        if (_building == null)
            return;
        _building.OnLoadProducerRoomTexture += _onLoad;
        _building.OnUnloadProducerRoomTexture += _onUnload;
        _building.OnLevelUP += _onLevelUp;
    }

    protected override void OnDisable()
    {
        if (_building == null)
            return;
        _building.OnLoadProducerRoomTexture -= _onLoad;
        _building.OnUnloadProducerRoomTexture -= _onUnload;
        _building.OnLevelUP -= _onLevelUp;
        _building = null;
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshBG();
        RefreshUnits();
    }

    public void RefreshBG()
    {
        if (bgTexture != null && QVRecord.building?.producerRoomTexture is { } picture)
            bgTexture.Frame = picture;
    }

    /// <summary>The company's producer in the room: hidden when the row names none, changed only when the row changes.</summary>
    public void RefreshUnits()
    {
        if (producer == null)
            return;
        var row = QVRecord.building?.currentCompany?.producerData;
        if (row == null)
            producer.Hide();
        else if (row != producer.unit)
            producer.Show(row);
    }
}
