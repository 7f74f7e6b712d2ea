namespace Quorval;

/// <summary>The slab between two floors, in the theme's trim.</summary>
public sealed class BGCeiling : BGThema
{
    public override void Refresh()
    {
        base.Refresh();
        ShowTexture(QVRecord.building?.ceilingTexture);
    }
}
