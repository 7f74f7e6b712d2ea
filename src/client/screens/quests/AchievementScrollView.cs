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
}
