using System.Globalization;
using GlowTrail.Engine;

/// <summary>
/// The base of every table row: the row id and the row's localised name and description, which
/// it adds to the first source of terms as "name_{id}" and "desc_{id}".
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

    public virtual string name => Localization.Get(NameTerm(id));

    public virtual string desc => Localization.Get(DescTerm(id));

    public virtual void Init(JSONObject data) => SetDatas(data, true);

    public virtual void Update(JSONObject data) => SetDatas(data, false);

    public virtual void SetDatas(JSONObject? data, bool initialize)
    {
        if (data == null)
            return;
        id = data.GetInt("id", MissingId);
        SetTermTexts(data, NameTerm(id), "name");
        SetTermTexts(data, DescTerm(id), "desc");
    }

    /// <summary>
    /// Adds (or finds) <paramref name="term"/> in the first source of terms and sets each language
    /// slot i from the column "{column}_{LanguageCode i}" when the row has it, else from "{column}".
    /// Without any terms loaded (a tool, a bare test) nothing is added and the term shows as its key.
    /// </summary>
    public static void SetTermTexts(JSONObject data, string term, string column)
    {
        if (Localization.SourceCount == 0)
            return;
        var texts = Localization.FirstSource.AddTerm(term);
        for (var i = 0; i < texts.LanguageCount; i++)
        {
            var own = column + "_" + EnumHelper.FastToString((LanguageCode)i);
            if (data.Contains(own))
                texts.SetText(i, data.GetString(own));
            else if (data.Contains(column))
                texts.SetText(i, data.GetString(column));
        }
    }

    public static string NameTerm(int id) => "name_" + id.ToString(CultureInfo.InvariantCulture);

    public static string DescTerm(int id) => "desc_" + id.ToString(CultureInfo.InvariantCulture);
}
