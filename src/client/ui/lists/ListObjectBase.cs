using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Lists;

/// <summary>
/// The base of a list's cell: the component on a cell template's root. The list binds it to a row
/// (<see cref="setIndex"/>, <see cref="SetData"/>) and asks it to draw (<see cref="setLoad"/>); a
/// cell draws only from its data, because the same cell shows many rows as the player scrolls.
/// </summary>
public class ListObjectBase : Component
{
    private Node? m_transfrom;
    private ListGridBase? m_gridBase;

    /// <summary>The row the cell is bound to.</summary>
    public int index;

    /// <summary>The bound row.</summary>
    public ListDataBase? data;

    public Node TransformCached => m_transfrom ??= Node;

    /// <summary>The list that holds this cell.</summary>
    public ListGridBase? gridBase => m_gridBase ??= Node.Parent?.GetComponentInParent<ListGridBase>();

    public virtual void SetData(ListDataBase? data) => this.data = data;

    /// <summary>Draws the cell from its data; empty here.</summary>
    public virtual void setLoad()
    {
    }

    public virtual void Show() => Node.SetActive(true);

    public virtual void Hide() => Node.SetActive(false);

    /// <summary>Heard before a new row index is stored.</summary>
    public virtual void OnIndexChanged(int before, int next)
    {
    }

    public void setIndex(int index)
    {
        OnIndexChanged(this.index, index);
        this.index = index;
    }
}
