using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>The message box's list: its rows are the mailbox's messages.</summary>
public sealed class MessageScrollView : ListGridBase
{
    public readonly List<ListDataBase> datas = [];

    public void UpdateData(IEnumerable<QVMessage> messages, int index)
    {
        datas.Clear();
        datas.AddRange(messages);
        UpdateData(datas, index == -1 ? 0 : index);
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
