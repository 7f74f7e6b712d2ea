using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A passer-by on the street in front of the entrance: a woman or a man in one of three looks, who
/// walks for a while, stands for a while, and leaves at the street's far edge. A figure that walks
/// to the left is drawn flipped.
/// </summary>
public sealed partial class People : Component
{
    /// <summary>The street's edges in the street's own units.</summary>
    public const float leftEnd = 0f;
    public const float rightEnd = 1180f;

    /// <summary>How far across the street a figure's feet may stand, back to front.</summary>
    public const float StreetDepth = 17f;

    /// <summary>Where a figure walks to: well past the edge ahead of it, so it leaves before it arrives.</summary>
    public const float LeftTarget = -1000f, RightTarget = 2180f;

    public const string ModelFolder = "Unit/common_{0}";

    public Gender gender;

    /// <summary>The look, 1 to 3.</summary>
    public int typeNumber;

    public Vector3 endPos;

    /// <summary>Walking speed in the street's units a second.</summary>
    public float moveSpeed = 50;

    public ActionType currentAction;
    public ActionType nextActioin;

    /// <summary>Raised with the figure when it has left the street.</summary>
    public event Action<People>? OnHide;

    private readonly FigureModel _model = new();
    private Routine? _loop;

    public SkeletonAnimation? model => _model.model;

    public SkeletonRenderer? meshRenderer => _model.meshRenderer;

    public bool isShow => Node.ActiveSelf;

    public bool isFilpX => _model.FlipX;

    /// <summary>Each gender has this many looks, numbered from 1.</summary>
    public const int LooksPerGender = 3;

    /// <summary>Every look a passer-by can wear, women first: "female_1" … "male_3".</summary>
    public static IEnumerable<string> AllSkins() =>
        from g in (Gender[])[Gender.female, Gender.male]
        from n in Enumerable.Range(1, LooksPerGender)
        select SkinName(g, n);

    /// <summary>The portrait of a look, drawn from its skin when the content is packaged: "people_female_2".</summary>
    public static string PortraitName(string skin) => "people_" + skin;

    /// <summary>The skin of a look: "female_2", "male_3".</summary>
    public static string SkinName(Gender gender, int typeNumber) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{gender}_{typeNumber}");

    public void SetNextAction(ActionType actionType) => nextActioin = actionType;

    protected override void OnEnable() => StartLoop();

    protected override void OnDisable() => _loop = null;

    private void StartLoop()
    {
        if (_loop is { IsDone: false } || !Node.IsLive)
            return;
        _loop = StartRoutine(Behaviour());
    }

    private void StopLoop()
    {
        StopRoutine(_loop);
        _loop = null;
    }

    /// <summary>
    /// Puts the figure on the street in a look, facing a random way: anywhere along it when
    /// <paramref name="randomPos"/>, else at the edge behind it, and sets it walking.
    /// </summary>
    public void Show(Gender shownGender, int shownType, bool randomPos)
    {
        Node.SetActive(true);
        ChangeUnit(shownGender, shownType);
        var left = Util.Rand(0, 1) == 1;
        _model.FlipX = left;
        var y = Util.RandFloat(0, StreetDepth);
        var x = randomPos ? Util.RandFloat(leftEnd, rightEnd) : left ? rightEnd : leftEnd;
        Node.LocalPosition = new Vector3(x, y, y * 0.01f);
        endPos = new Vector3(left ? LeftTarget : RightTarget, y, y * 0.01f);
        SetNextAction(ActionType.Move);
    }

    /// <summary>Takes the figure off the street; its model stays loaded for the next time.</summary>
    public void Hide()
    {
        if (!Node.ActiveSelf)
            return;
        gender = Gender.none;
        _model.TimeScale = 1;
        StopLoop();
        SetNextAction(ActionType.None);
        Node.SetActive(false);
        OnHide?.Invoke(this);
    }

    public void ChangeUnit(Gender shownGender, int shownType)
    {
        gender = shownGender;
        typeNumber = shownType;
        StopLoop();
        SetModel();
        StartLoop();
    }

    private void SetModel()
    {
        if (gender == Gender.none)
        {
            _model.Set(Node, null, null);
            return;
        }
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, ModelFolder, gender);
        var template = ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, path);
        _model.Set(Node, template, SkinName(gender, typeNumber));
    }

    // ---- behaviour ---------------------------------------------------------------------------

    private IEnumerator<Wait> Behaviour()
    {
        while (true)
        {
            currentAction = nextActioin;
            var step = currentAction switch
            {
                ActionType.Move => MoveStep(),
                ActionType.Idle => IdleStep(),
                _ => null,
            };
            if (step == null)
                yield return Wait.NextFrame;
            else
                while (step.MoveNext())
                    yield return step.Current;
            yield return Wait.NextFrame;
        }
    }

    private float FrameTime => Scene?.Time.DeltaTime ?? 0;

    private bool WalksLeft => _model.FlipX;

    private IEnumerator<Wait> MoveStep()
    {
        var requested = nextActioin;
        if (_model.model == null)
            yield break;
        _model.PlayKept("walk", true);
        var duration = Util.Rand(5, 10);
        for (var t = 0f; ; t += FrameTime)
        {
            if (nextActioin != requested)
                yield break;
            if (t >= duration)
            {
                SetNextAction(ActionType.Idle);
                yield break;
            }
            var at = Node.LocalPosition;
            var next = MoveTowards(at, endPos, moveSpeed * FrameTime);
            Node.LocalPosition = next;
            if (WalksLeft ? next.X < leftEnd : next.X > rightEnd)
            {
                // Hiding may put this same figure straight back on the street with a new walk.
                Hide();
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> IdleStep()
    {
        var requested = nextActioin;
        _model.Play("idle", true);
        var duration = Util.Rand(3, 10);
        for (var t = 0f; ; t += FrameTime)
        {
            if (nextActioin != requested)
                yield break;
            if (t >= duration)
            {
                SetNextAction(ActionType.Move);
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = Vector3.Distance(from, to);
        return d <= step || d == 0 ? to : from + (to - from) * (step / d);
    }
}
