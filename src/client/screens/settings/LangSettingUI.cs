using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The language buttons; the current language's frame is lit.</summary>
public sealed class LangSettingUI : UIParts
{
    public const string OnFrame = "frame_yellow";
    public const string OffFrame = "frame_index_off";

    /// <summary>Each button's frame, with the language it switches to.</summary>
    public readonly List<(Sprite Frame, string Language)> langButtons = [];

    public override void Refresh()
    {
        base.Refresh();
        foreach (var (frame, language) in langButtons)
            frame.SpriteName = language == Localization.CurrentLanguage ? OnFrame : OffFrame;
    }

    public void OnClickLangBtn()
    {
        WindowSound.Play("btn_main");
        Refresh();
    }
}
