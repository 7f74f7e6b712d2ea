using GlowTrail.Engine;

namespace Quorval;

/// <summary>The roof over the top floor, in the theme's style.</summary>
public sealed class RoofTop : BGThema
{
    /// <summary>A sign on the roof that the template may write; the theme leaves it as it is.</summary>
    public Label? titleLabel;

    public override void Refresh()
    {
        base.Refresh();
        ShowTexture(QVRecord.building?.rooftTopTexture);
    }
}
