using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>The achievement list: its rows are the quest record's achievements, in order.</summary>
public sealed class AchievementScrollView : ListGridBase
{
    public readonly List<ListDataBase> datas = [];

    public static List<ListDataBase> GetList() => [.. QVRecord.questRecord.achievements];

    public void ShowUI() => setData(GetList(), 0);

    public override void UpdateData(List<ListDataBase>? list, float index = -1)
    {
        datas.Clear();
        if (list != null)
            datas.AddRange(list);
        base.UpdateData(datas, index == -1 ? 0 : index);
    }

    /// <summary>Springs to a row beyond the first screenful, else to the top, and binds the rows again.</summary>
    public void Refresh(int index)
    {
        if (index != -1)
        {
            var screenful = (int)MathF.Ceiling(mScrollHeight / MathF.Max(1, cellHeight)) + 1;
            SetSelectedIndex(index > screenful ? index : 0, 0, SelectStrength);
        }
        SetAllItemImgLoad();
    }
}
