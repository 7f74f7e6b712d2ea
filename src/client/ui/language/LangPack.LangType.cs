namespace GlowTrail.Client.UI.Language;

public static partial class LangPack
{
    /// <summary>The numbered language choice of the templates' own language layer.</summary>
    public enum LangType
    {
        KOR = 0,
        ENG = 1,
        CHI_T = 2,
        CHI_S = 3,
        JPN = 4,
        SPA = 5,
        FRE = 6,
        GER = 7,
        OutOfIndex = 8,
    }
}
