using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// One theme of the list: its card, a lock with the level that opens it while the company lacks
/// it, an "in use" mark on the building's theme and a frame round the one being looked at. The
/// empty cell at the end of an odd row shows nothing and takes no tap.
/// </summary>
public sealed class ThemaGridItem : ListObjectBase
{
    public ThemaInfo? themaInfo;
    public Label? lockLabel;
    public Node? lockObj;
    public Node? equipObj;
    public Node? selectMark;

    /// <summary>What the cell shows; hidden while it has no theme.</summary>
    public Node? content;

    private ThemaListView? m_parentView;

    private ThemaListView? parentView => m_parentView ??= Node.GetComponentInParent<ThemaListView>();

    private ThemaData? thema => data as ThemaData;

    public override void SetData(ListDataBase? data)
    {
        base.SetData(data);
        content?.SetActive(data is ThemaData);
        setLoad();
    }

    public override void setLoad()
    {
        if (thema is not { } t)
            return;
        themaInfo?.ShowUI([t]);
        if (lockLabel != null)
            lockLabel.Text = Localization.Format("ThemaLockOpenCondition", t.openCondition_BuildingLV);
        selectMark?.SetActive(parentView?.selectData == t);
        if (t.isOwen)
        {
            lockObj?.SetActive(false);
            equipObj?.SetActive(QVRecord.building?.selectThema == t);
        }
        else
        {
            lockObj?.SetActive(true);
            equipObj?.SetActive(false);
        }
    }

    public void OnClickItem()
    {
        if (thema is not { } t || parentView is not { } view)
            return;
        WindowSound.Play(WindowSound.Click);
        view.selectData = t;
        view.Refresh();
    }
}
