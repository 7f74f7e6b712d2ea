namespace Quorval;

/// <summary>The theme's sun (or moon) over the roof.</summary>
public sealed class BGSun : BGThema
{
    public override void Refresh()
    {
        base.Refresh();
        ShowTexture(QVRecord.building?.sunTexture);
    }
}
