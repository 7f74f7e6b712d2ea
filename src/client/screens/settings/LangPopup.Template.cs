/*
 * Builds the language popup from the languages known when Build runs, so its height follows their
 * number. Each button joins the grid and also LangSettingUI's list, which later lights the frame
 * of the current language. A click sets the language, and LangPopup closes on the change event.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

public sealed partial class LangPopup
{
    private const float ButtonWidth = 230;
    private const float ButtonHeight = 84;
    private const float Gap = 16;

    public static void RegisterTemplates() => Templates.Register(UIManager.TemplatePath(Type.LanguageSelectPopup), Build);

    /// <summary>Two columns of language buttons, each language written in its own words.</summary>
    private static Node Build()
    {
        // With no languages loaded, one English button still appears.
        var languages = Localization.Languages.Count > 0 ? Localization.Languages : ["English"];
        // Rounds up, so an odd last language gets a row: 7 languages make 4 rows.
        var rows = (languages.Count + 1) / 2;
        var height = KitLook.TitleBandHeight + rows * (ButtonHeight + Gap) + 80;
        return Kit.Popup<LangPopup>(title: "Language_Title", height: height, content: popup =>
        {
            var ui = new LangSettingUI();
            popup.langSettingUI = ui;
            var grid = new Node("Languages");
            grid.AddComponent(ui);
            for (var i = 0; i < languages.Count; i++)
            {
                var language = languages[i];
                var button = Kit.Plate(LangSettingUI.OffFrame, out var frame, ButtonWidth, ButtonHeight, name: language);
                button.AddComponent(new BoxCollider());
                var press = button.AddComponent(new Button { Target = frame });
                // Handlers run in the order added: the language is set before OnClickLangBtn
                // refreshes the frames against it.
                press.Clicked += () => Localization.SetLanguage(language);
                press.Clicked += ui.OnClickLangBtn;
                button.AddChild(Kit.Label("Name", out _, ButtonWidth - 30, KitLook.ButtonTextSize,
                    text: SettingPopup.LangNames.GetValueOrDefault(language, language)).At(0, 3));
                ui.langButtons.Add((frame, language));
                var column = i % 2 == 0 ? -1 : 1;
                grid.AddChild(button.At(column * (ButtonWidth + Gap) / 2, -(i / 2) * (ButtonHeight + Gap)));
            }
            // Centre of the first row; the others hang below it. 4 rows give 160 less half the
            // title band.
            var top = (rows - 1) * (ButtonHeight + Gap) / 2 - KitLook.TitleBandHeight / 2 + 10;
            return [grid.At(0, top)];
        });
    }
}
