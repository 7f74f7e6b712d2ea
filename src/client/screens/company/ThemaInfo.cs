using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A theme's card: the front of the building in that theme (its ceiling band over its entrance,
/// under the theme's sky), with its name and description where the card has room for them.
/// </summary>
public sealed class ThemaInfo : UIParts
{
    public Sprite? ceilling;
    public Sprite? enterance;

    /// <summary>The producer's office in the entrance's window, as the company has it now.</summary>
    public Sprite? office;

    /// <summary>The theme's sky behind the front.</summary>
    public Sprite? sky;

    public Label? nameLabel;
    public Label? descLabel;

    public ThemaData? m_themaData;

    public override void ShowUI(object[]? datas)
    {
        m_themaData = datas is { Length: > 0 } && datas[0] is ThemaData thema ? thema : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (m_themaData is not { } thema)
            return;
        if (ceilling != null)
            ceilling.SpriteName = thema.ceiling;
        if (enterance != null)
            enterance.SpriteName = thema.enterance;
        if (office != null)
            office.SpriteName = QVRecord.building?.currentCompany?.producerRoom is { Length: > 0 } room ? room : DefaultOffice;
        if (sky != null)
            sky.Color = thema.skyColor;
        if (nameLabel != null)
            nameLabel.Text = thema.name;
        if (descLabel != null)
            descLabel.Text = thema.desc;
    }

    /// <summary>The entrance's shape, and the ceiling band's height for its width.</summary>
    private const float EntranceAspect = 640f / 260f, CeilingShare = 24f / 640f;

    /// <summary>Where the office sits in the entrance, as shares of the entrance's size from its bottom centre.</summary>
    private const float OfficeX = 148f / 640f, OfficeY = 113f / 260f, OfficeWidth = 272f / 640f, OfficeHeight = 190f / 260f;

    private const string DefaultOffice = "producer_room_1";

    private const float Inset = 6, NameHeight = 34;

    /// <summary>
    /// A card <paramref name="width"/> wide: the front fills it above a name pill when
    /// <paramref name="withName"/>, and the sky fills what is left above the front.
    /// </summary>
    public static Node Card(float width, float height, bool withName, out ThemaInfo info, string name = "Thema")
    {
        info = new ThemaInfo();
        var card = Kit.Plate(KitLook.ListWell, width, height, name: name);
        var inner = width - 2 * Inset;
        var pill = withName ? NameHeight : 0;
        var frontHeight = MathF.Min(inner / EntranceAspect, height - 2 * Inset - pill - 6);
        var frontWidth = frontHeight * EntranceAspect;
        var ceilingHeight = MathF.Max(6, frontWidth * CeilingShare);
        var bottom = -height / 2 + Inset + pill;
        card.AddChild(Kit.Picture(null, out info.sky, inner, height - 2 * Inset, "Sky"));
        info.sky.Color = KitLook.Cream;
        card.AddChild(Kit.Picture(null, out info.enterance, frontWidth, frontHeight, "Enterance").At(0, bottom + frontHeight / 2));
        card.AddChild(Kit.Picture(null, out info.office, frontWidth * OfficeWidth, frontHeight * OfficeHeight, "Office")
            .At(frontWidth * OfficeX, bottom + frontHeight * OfficeY));
        card.AddChild(Kit.Picture(null, out info.ceilling, frontWidth, ceilingHeight, "Ceilling").At(0, bottom + frontHeight + ceilingHeight / 2 - 2));
        if (withName)
        {
            var plate = Kit.Plate(KitLook.DarkPill, inner, pill, name: "Name");
            plate.AddChild(Kit.Label("Text", out var label, inner - 16, KitLook.CaptionSize, color: KitLook.White).At(0, 1));
            info.nameLabel = label;
            card.AddChild(plate.At(0, -height / 2 + Inset + pill / 2));
        }
        card.AddComponent(info);
        return card;
    }
}
