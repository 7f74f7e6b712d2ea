namespace Quorval;

/// <summary>A wall of one floor, in the theme's brickwork.</summary>
public sealed class BGWall : BGThema
{
    public override void Refresh()
    {
        base.Refresh();
        ShowTexture(QVRecord.building?.wallTexture);
    }
}
