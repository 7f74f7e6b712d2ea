using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>A row of trainee cards: cell i shows the row's unit i, or hides past the row's end.</summary>
public abstract class TraineeCardRow<TCell> : ListObjectBase where TCell : ListObjectBase
{
    public TCell[] items = [];

    public override void setLoad()
    {
        var row = data as TraineeScrollData;
        for (var i = 0; i < items.Length; i++)
        {
            var cell = items[i];
            cell.SetData(row != null && i < row.units.Length ? row.units[i] : null);
            cell.setLoad();
        }
    }
}
