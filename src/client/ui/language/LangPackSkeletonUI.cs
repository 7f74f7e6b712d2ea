using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Language;

/// <summary>Dresses a figure in the skin named for the current numbered language, when it first runs and whenever it is enabled again.</summary>
public sealed class LangPackSkeletonUI : Component
{
    public const string DefaultSkin = "default";

    /// <summary>Skin names by <see cref="LangPack.LangType"/>.</summary>
    public List<string?>? skinNames;

    private bool mStarted;

    /// <summary>The skin of the current language, or "default" when the list has none for it.</summary>
    public string GetSkinName()
    {
        var index = (int)LangPack.langType;
        if (skinNames != null && index >= 0 && index < skinNames.Count && !string.IsNullOrEmpty(skinNames[index]))
            return skinNames[index]!;
        return DefaultSkin;
    }

    /// <summary>Puts a skin on the figure; an empty name, or a node without a figure, is ignored.</summary>
    public string value
    {
        set
        {
            if (string.IsNullOrEmpty(value) || GetComponent<SkeletonAnimation>() is not { } figure)
                return;
            figure.SkinName = value;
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

    public void OnChangeLang() => value = GetSkinName();
}
