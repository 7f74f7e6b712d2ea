/// <summary>The language slots of the localisation terms, in slot order.</summary>
public enum LanguageCode
{
    KO = 0,
    JA = 1,
    EN = 2,
    ZH_CN = 3,
    ZH_TW = 4,
    es_ES = 5,
}
