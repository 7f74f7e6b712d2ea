/*
 * Checks how figures and labels take on the look of the current language, which the first test
 * pins to KOR, the entry at index zero. The tests put the component on a node, run one frame so
 * that it starts, and then read the result. Switching a node off and on shows what is applied
 * again on activation and what is kept.
 */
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
    public void A_figure_is_dressed_in_its_language_s_skin_when_it_first_runs_and_whenever_it_comes_back()
    {
        // The three skins fill the same slot with different pictures, so the skin name alone
        // decides what the sign draws.
        const string rig = """
            {
              "bones": [ { "name": "root" } ],
              "slots": [ { "name": "sign", "bone": "root", "attachment": "sign" } ],
              "skins": {
                "default": { "attachments": { "sign": { "sign": { "picture": "loading_dot" } } } },
                "sign_ko": { "attachments": { "sign": { "sign": { "picture": "badge_round" } } } },
                "sign_en": { "attachments": { "sign": { "sign": { "picture": "slot_round" } } } }
              }
            }
            """;
        var node = Root.AddChild(new Node("Sign"));
        var figure = SkeletonAnimation.AddTo(node, SkeletonData.Parse(rig, "sign"));
        node.AddComponent(new LangPackSkeletonUI { skinNames = ["sign_ko", "sign_en"] });
        Host.Frame();
        Assert.Equal("sign_ko", figure.SkinName);
        // Forces the wrong skin, so that only a fresh dressing on activation can bring sign_ko
        // back. No frame runs before the check, so activation itself must do it.
        figure.SkinName = "sign_en";
        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal("sign_ko", figure.SkinName);
    }

    [Fact]
    public void A_label_keeps_its_first_text_as_its_key_and_writes_capitals_in_its_language_s_font()
    {
        var node = Root.AddChild(new Node("Title"));
        var label = node.AddComponent(new Label { Text = "Glow Trail" });
        var lang = node.AddComponent(new LangPackUI { isUpper = true, fonts = [Fonts.ForLanguage("ko")] });
        Host.Frame();
        // The key was taken from the label by the end of the first frame, so neither this later
        // text nor the reactivation may replace it.
        label.Text = "Something else";
        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal("Glow Trail", lang.key);

        lang.value = "agency";
        Assert.Equal("AGENCY", label.Text);
        Assert.Equal("ko", label.Language);
        // Without a font list the lookup must give null and not throw.
        Assert.Null(new LangPackUI { isUpper = true }.GetFont());
        Assert.Null(LangPack.GetFont());
        Assert.Equal("NotoSansKR-Bold", LangPack.fontNames["KOR"]);
    }
}
