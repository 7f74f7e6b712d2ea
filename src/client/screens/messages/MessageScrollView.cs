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
}
