using System.Globalization;

/// <summary>
/// The base of every table row: the row id and the row's localised name and description, which
/// it registers as the terms "name_{id}" and "desc_{id}".
/// </summary>
public class QVData : ListDataBase
{
    /// <summary>The id of a row that has no "id" column.</summary>
    public const int MissingId = 9999;

    public QVData(JSONObject? data)
    {
        if (data != null)
            Init(data);
    }

    public int id;

    public virtual string name => Localization.GetTranslation(NameTerm(id));

    public virtual string desc => Localization.GetTranslation(DescTerm(id));

    public virtual void Init(JSONObject data) => SetDatas(data, true);

    public virtual void Update(JSONObject data) => SetDatas(data, false);

    public virtual void SetDatas(JSONObject? data, bool initialize)
    {
        if (data == null)
            return;
        id = data.GetInt("id", MissingId);
        var nameTerm = NameTerm(id);
        var descTerm = DescTerm(id);
        Localization.AddTerm(nameTerm);
        Localization.AddTerm(descTerm);
        for (var i = 0; i < Localization.LanguageCount; i++)
        {
            var language = EnumHelper.FastToString((LanguageCode)i);
            SetSlot(data, nameTerm, "name", language, i);
            SetSlot(data, descTerm, "desc", language, i);
        }
    }

    private static void SetSlot(JSONObject data, string term, string column, string language, int slot)
    {
        var own = column + "_" + language;
        if (data.Contains(own))
            Localization.SetText(term, slot, data.GetString(own));
        else if (data.Contains(column))
            Localization.SetText(term, slot, data.GetString(column));
    }

    public static string NameTerm(int id) => "name_" + id.ToString(CultureInfo.InvariantCulture);

    public static string DescTerm(int id) => "desc_" + id.ToString(CultureInfo.InvariantCulture);
}
