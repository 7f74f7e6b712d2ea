namespace Quorval;

/// <summary>The lobby's front at the street, in the theme's style.</summary>
public sealed class BGEntrance : BGThema
{
    public override void Refresh()
    {
        base.Refresh();
        ShowTexture(QVRecord.building?.enteranceTexture);
    }
}
