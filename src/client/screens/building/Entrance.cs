using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The street in front of the entrance and its passers-by, a piece of the theme's background (its
/// picture, when the template gives it one, is the theme's entrance). The company's level decides
/// how many walk there (two more a level); a figure who leaves at one edge is replaced at once by
/// a new one entering from an edge. The street switches itself off while it is scrolled out of sight.
/// </summary>
public sealed partial class Entrance : BGThema, IVisibilityChecked
{
    /// <summary>Passers-by at company level 0; each level adds <see cref="PeoplePerLevel"/>.</summary>
    public const int BasePeople = 5, PeoplePerLevel = 2;

    public Building? parentBuilding;

    /// <summary>What holds the street scene, switched off while it cannot be seen.</summary>
    public Node? visableObj;

    public readonly List<People> activePeoples = [];

    /// <summary>Idle figures, the last one back first out.</summary>
    public readonly Stack<People> peoplePool = new();

    private readonly Action<People> _onHide;

    public Entrance() => _onHide = OnHidePeople;

    public int maxPeople => (QVRecord.building?.level ?? 0) * PeoplePerLevel + BasePeople;

    /// <summary>The street's height in the scrolled building.</summary>
    public float localPosY_Building => (parentBuilding?.ScrollY ?? 0) + Node.LocalPosition.Y;

    protected override void Awake()
    {
        foreach (var people in Node.GetComponentsInChildren<People>(includeInactive: true))
        {
            people.OnHide += _onHide;
            peoplePool.Push(people);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var people in Node.GetComponentsInChildren<People>(includeInactive: true))
            people.OnHide -= _onHide;
        base.OnDestroy();
    }

    public override void ShowUI(object[]? datas)
    {
        base.ShowUI(datas);
        RefreshPeople(true);
        VisableCheck();
    }

    public override void Refresh()
    {
        base.Refresh();
        ShowTexture(QVRecord.building?.enteranceTexture);
    }

    /// <summary>
    /// Fills the street up to <see cref="maxPeople"/>, spread along it or entering at the edges. A
    /// screen without the building's record has no company to draw a crowd, and stays empty.
    /// </summary>
    public void RefreshPeople(bool randomPos)
    {
        if (QVRecord.building == null)
            return;
        for (var i = maxPeople - activePeoples.Count; i > 0; i--)
            ShowPeople(randomPos);
    }

    public void ShowPeople(bool randomPos)
    {
        var gender = (People.Gender)Util.Rand(1, 2);
        var look = Util.Rand(1, People.LooksPerGender);
        if (peoplePool.Count == 0)
            return;
        var people = peoplePool.Pop();
        people.Show(gender, look, randomPos);
        activePeoples.Add(people);
    }

    private void OnHidePeople(People people)
    {
        activePeoples.Remove(people);
        if (!peoplePool.Contains(people))
            peoplePool.Push(people);
        RefreshPeople(false);
    }

    public void VisableCheck()
    {
        if (visableObj == null || parentBuilding == null)
            return;
        var seen = parentBuilding.IsInSight(localPosY_Building);
        if (visableObj.ActiveSelf != seen)
            visableObj.SetActive(seen);
    }
}
