using GlowTrail.Client.UI.Language;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Language;

public sealed class LangPackTests : UiTest
{
    [Theory]
    [InlineData(new[] { "hair_ko", "hair_en" }, "hair_ko")]
    [InlineData(new[] { "", "hair_en" }, "default")]
    [InlineData(new string[0], "default")]
    [InlineData(null, "default")]
    public void A_figure_takes_the_skin_of_language_zero_or_the_default(string[]? names, string skin)
    {
        var node = Root.AddChild(new Node("Figure"));
        var lang = node.AddComponent(new LangPackSkeletonUI { skinNames = names?.ToList<string?>() });
        Host.Frame();
        Assert.Equal(LangPack.LangType.KOR, LangPack.langType);
        Assert.Equal(skin, lang.GetSkinName());
    }

    [Fact]
    public void A_label_keeps_its_first_text_as_its_key_and_writes_capitals_in_its_language_s_font()
    {
        var node = Root.AddChild(new Node("Title"));
        var label = node.AddComponent(new Label { Text = "Glow Trail" });
        var lang = node.AddComponent(new LangPackUI { isUpper = true, fonts = [Fonts.ForLanguage("ko")] });
        Host.Frame();
        label.Text = "Something else";
        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal("Glow Trail", lang.key);

        lang.value = "agency";
        Assert.Equal("AGENCY", label.Text);
        Assert.Equal("ko", label.Language);
        Assert.Null(new LangPackUI { isUpper = true }.GetFont());
        Assert.Null(LangPack.GetFont());
        Assert.Equal("NotoSansKR-Bold", LangPack.fontNames["KOR"]);
    }
}
