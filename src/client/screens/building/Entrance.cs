using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The street in front of the entrance and its passers-by, a piece of the theme's background (its
/// picture, when the template gives it one, is the theme's entrance). The company's level decides
/// how many walk there (two more a level, as many as the street holds); a figure who leaves at one
/// edge is replaced at once by a new one entering from an edge. No two on the street wear the same
/// dress, and those going one way keep their distance. The street switches itself off while it is
/// scrolled out of sight.
/// </summary>
public sealed partial class Entrance : BGThema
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
            people.street = this;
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

    /// <summary>Puts an idle figure on the street in a dress that nobody there wears.</summary>
    public void ShowPeople(bool randomPos)
    {
        var worn = activePeoples.Select(p => (p.gender, p.typeNumber, p.variant)).ToHashSet();
        var free = People.AllDresses().Where(d => !worn.Contains(d)).ToList();
        var (gender, look, variant) = free.Count > 0 ? free[Util.Rand(0, free.Count - 1)]
            : ((People.Gender)Util.Rand(1, 2), Util.Rand(1, People.LooksPerGender), Util.Rand(1, People.VariantsPerLook));
        if (peoplePool.Count == 0)
            return;
        var people = peoplePool.Pop();
        people.Show(gender, look, randomPos, variant);
        activePeoples.Add(people);
    }

    /// <summary>How many tries a figure spread along the street gets to find room before it comes in at the edge instead.</summary>
    private const int SpotTries = 12;

    /// <summary>
    /// Where a figure going left or right may stand without coming within <see cref="People.MinGap"/>
    /// of anyone going its way: a random free spot along the street when <paramref name="randomPos"/>,
    /// else the edge behind it, or as far out behind the last one to come in as keeps the gap.
    /// </summary>
    public float FreeSpot(People figure, bool walksLeft, bool randomPos)
    {
        var lane = activePeoples.Where(p => p != figure && p.WalksLeft == walksLeft).Select(p => p.Node.LocalPosition.X).ToList();
        if (randomPos)
        {
            // Spread along the street, nobody starts on top of someone going the other way either.
            var others = activePeoples.Where(p => p != figure && p.WalksLeft != walksLeft).Select(p => p.Node.LocalPosition.X).ToList();
            for (var i = 0; i < SpotTries; i++)
            {
                var x = Util.RandFloat(People.leftEnd, People.rightEnd);
                if (lane.All(other => Math.Abs(other - x) >= People.MinGap) && others.All(other => Math.Abs(other - x) >= People.MinGap / 2))
                    return x;
            }
        }
        if (lane.Count == 0)
            return walksLeft ? People.rightEnd : People.leftEnd;
        return walksLeft ? Math.Max(People.rightEnd, lane.Max() + People.MinGap) : Math.Min(People.leftEnd, lane.Min() - People.MinGap);
    }

    /// <summary>The distance to the nearest figure ahead of <paramref name="figure"/> going its way, or infinity.</summary>
    public float GapAhead(People figure)
    {
        var x = figure.Node.LocalPosition.X;
        var gap = float.PositiveInfinity;
        foreach (var other in activePeoples)
        {
            if (other == figure || other.WalksLeft != figure.WalksLeft)
                continue;
            var ahead = figure.WalksLeft ? x - other.Node.LocalPosition.X : other.Node.LocalPosition.X - x;
            if (ahead >= 0 && ahead < gap)
                gap = ahead;
        }
        return gap;
    }

    private void OnHidePeople(People people)
    {
        activePeoples.Remove(people);
        if (!peoplePool.Contains(people))
            peoplePool.Push(people);
        RefreshPeople(false);
    }

    public void VisableCheck() => parentBuilding?.ShowWhileInSight(visableObj, localPosY_Building);
}
