using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A passer-by on the street in front of the entrance: a woman or a man in one of three looks, who
/// walks for a while, stands for a while, and leaves at the street's far edge. A figure that walks
/// to the left is drawn flipped.
/// </summary>
public sealed partial class People : StepFigure<People.ActionType>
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

    /// <summary>Raised with the figure when it has left the street.</summary>
    public event Action<People>? OnHide;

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

    /// <summary>
    /// Puts the figure on the street in a look, facing a random way: anywhere along it when
    /// <paramref name="randomPos"/>, else at the edge behind it, and sets it walking.
    /// </summary>
    public void Show(Gender shownGender, int shownType, bool randomPos)
    {
        Node.SetActive(true);
        ChangeUnit(shownGender, shownType);
        var left = Util.Rand(0, 1) == 1;
        Model.FlipX = left;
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
        SwitchOff();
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
            Model.Set(Node, null, null);
            return;
        }
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, ModelFolder, gender);
        var template = ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, path);
        Model.Set(Node, template, SkinName(gender, typeNumber));
    }

    // ---- behaviour ---------------------------------------------------------------------------

    protected override IEnumerator<Wait>? Step(ActionType action) => action switch
    {
        ActionType.Move => MoveStep(),
        ActionType.Idle => IdleStep(),
        _ => null,
    };

    private bool WalksLeft => Model.FlipX;

    private IEnumerator<Wait> MoveStep()
    {
        var requested = nextActioin;
        if (Model.model == null)
            yield break;
        Model.PlayKept("walk", true);
        var duration = Util.Rand(5, 10);
        for (var t = 0f; ; t += FrameTime)
        {
            if (Interrupted(requested))
                yield break;
            if (t >= duration)
            {
                SetNextAction(ActionType.Idle);
                yield break;
            }
            var next = MoveTowards(Node.LocalPosition, endPos, moveSpeed * FrameTime);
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
        Model.Play("idle", true);
        return Hold(Util.Rand(3, 10), () => ActionType.Move);
    }
}
