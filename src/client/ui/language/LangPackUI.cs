using System.Globalization;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Language;

/// <summary>
/// Keeps a label's first text as its key and can write a text in the current numbered language's
/// font (in capitals, with the title face, when <see cref="isUpper"/>). A font here is a face set
/// of the engine, given to the label as its language.
/// </summary>
public sealed class LangPackUI : Component
{
    /// <summary>The label's text when it first ran.</summary>
    public string key = "";

    /// <summary>Kept for the templates that set it; it changes nothing.</summary>
    public bool isChangeAtlas;

    public bool isUpper;

    /// <summary>Fonts by <see cref="LangPack.LangType"/>.</summary>
    public List<FontSet?>? fonts;

    private bool mStarted;

    private Label? Label => GetComponent<Label>();

    public FontSet? GetFont()
    {
        var index = (int)LangPack.langType;
        if (fonts != null && index >= 0 && index < fonts.Count && fonts[index] is { } font)
            return font;
        return isUpper ? LangPack.fonts.GetValueOrDefault(LangPack.TitleFont) : LangPack.GetFont();
    }

    /// <summary>Writes a text, in capitals when <see cref="isUpper"/>, in the language's font when there is one.</summary>
    public string value
    {
        set
        {
            if (Label is not { } label)
                return;
            label.Text = isUpper ? (value ?? "").ToUpper(CultureInfo.InvariantCulture) : value ?? "";
            if (GetFont() is { } font)
                label.Language = font.LanguageCode;
        }
    }

    protected override void Start()
    {
        mStarted = true;
        OnChangeLang();
    }

    protected override void OnEnable()
    {
        if (mStarted)
            OnChangeLang();
    }

    /// <summary>Takes the label's text as the key, once.</summary>
    public void OnChangeLang()
    {
        if (string.IsNullOrEmpty(key) && Label is { } label)
            key = label.Text;
    }
}
