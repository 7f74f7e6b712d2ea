using GlowTrail.Client.UI.Lists;

namespace Quorval;

/// <summary>
/// A list of units or unit table rows. Its cells ask it what a tap on an entry does and whether an
/// entry shows as selected, so a list that picks units (selling, equipping) answers here and the
/// cells stay the same.
/// </summary>
public class UnitListGridBase : ListGridBase
{
    /// <summary>What a tap on an entry does: nothing here.</summary>
    public virtual void SelectData(ListDataBase? unit)
    {
    }

    /// <summary>Whether an entry shows as selected: none here.</summary>
    public virtual bool IsSelected(ListDataBase? unit) => false;
}
