using System.Numerics;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A passer-by on the street in front of the entrance: a woman or a man in one of three looks, each
/// in one of five colourings, who walks for a while, stands for a while, and leaves at the street's
/// far edge. A figure that walks to the left is drawn flipped and keeps to the back of the pavement;
/// one that walks to the right keeps to the front, and neither walks up closer than
/// <see cref="MinGap"/> behind someone going its way: it stops and waits instead.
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

    /// <summary>Each shown figure walks at its own pace and stands at its own height, within these.</summary>
    public const float MinSpeed = 44, MaxSpeed = 56, MinHeight = 0.94f, MaxHeight = 1.04f;

    /// <summary>How close, side to side, a figure comes behind one going its way: a figure's width and a stride.</summary>
    public const float MinGap = 110f;

    /// <summary>The colouring of the look, 1 to <see cref="VariantsPerLook"/>; 1 is the look's own skin.</summary>
    public int variant = 1;

    /// <summary>The street the figure walks on, which knows who is ahead; none leaves the figure on its own.</summary>
    public Entrance? street;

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

    /// <summary>Each look comes in this many colourings: hair, clothes, skin tone and now and then a hat or glasses.</summary>
    public const int VariantsPerLook = 5;

    /// <summary>Every dress a passer-by can wear: each look in each of its colourings.</summary>
    public static IEnumerable<(Gender Gender, int Look, int Variant)> AllDresses() =>
        from g in (Gender[])[Gender.female, Gender.male]
        from n in Enumerable.Range(1, LooksPerGender)
        from v in Enumerable.Range(1, VariantsPerLook)
        select (g, n, v);

    /// <summary>The skin of a look's colouring: the look's own skin for the first, "female_2_3" for the third.</summary>
    public static string DressName(Gender gender, int typeNumber, int variant) =>
        variant <= 1 ? SkinName(gender, typeNumber)
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{SkinName(gender, typeNumber)}_{variant}");

    /// <summary>The skin of a look: "female_2", "male_3".</summary>
    public static string SkinName(Gender gender, int typeNumber) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{gender}_{typeNumber}");

    /// <summary>
    /// Puts the figure on the street in a look, facing a random way: anywhere along it where there is
    /// room when <paramref name="randomPos"/>, else at the edge behind it (or further out, behind the
    /// last one to come in that way), and sets it walking.
    /// </summary>
    public void Show(Gender shownGender, int shownType, bool randomPos, int shownVariant = 1)
    {
        Node.SetActive(true);
        ChangeUnit(shownGender, shownType, shownVariant);
        var left = Util.Rand(0, 1) == 1;
        Model.FlipX = left;
        moveSpeed = Util.RandFloat(MinSpeed, MaxSpeed);
        var height = Util.RandFloat(MinHeight, MaxHeight);
        Node.LocalScale = new Vector2(height, height);
        // Each way has its half of the pavement, so people passing each other do not meet face to face.
        var y = left ? Util.RandFloat(StreetDepth * 0.6f, StreetDepth) : Util.RandFloat(0, StreetDepth * 0.4f);
        var x = street?.FreeSpot(this, left, randomPos) ?? (randomPos ? Util.RandFloat(leftEnd, rightEnd) : left ? rightEnd : leftEnd);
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

    public void ChangeUnit(Gender shownGender, int shownType, int shownVariant = 1)
    {
        gender = shownGender;
        typeNumber = shownType;
        variant = shownVariant;
        Reload();
    }

    protected override void LoadModel()
    {
        if (gender == Gender.none)
        {
            Model.Set(Node, null, null);
            return;
        }
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, ModelFolder, gender);
        var template = ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, path);
        Model.Set(Node, template, DressName(gender, typeNumber, variant));
    }

    // ---- behaviour ---------------------------------------------------------------------------

    protected override IEnumerator<Wait>? Step(ActionType action) => action switch
    {
        ActionType.Move => MoveStep(),
        ActionType.Idle => IdleStep(),
        _ => null,
    };

    public bool WalksLeft => Model.FlipX;

    private IEnumerator<Wait> MoveStep()
    {
        var requested = nextActioin;
        if (Model.model == null)
            yield break;
        if (Blocked(0))
        {
            // Someone stands just ahead: wait for them to move on before setting off.
            SetNextAction(ActionType.Idle);
            yield break;
        }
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
            var step = moveSpeed * FrameTime;
            if (Blocked(step))
            {
                SetNextAction(ActionType.Idle);
                yield break;
            }
            var next = MoveTowards(Node.LocalPosition, endPos, step);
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

    /// <summary>Whether a step this long would take the figure within <see cref="MinGap"/> of the next one ahead going its way.</summary>
    private bool Blocked(float step) => street != null && street.GapAhead(this) - step < MinGap;

    private IEnumerator<Wait> IdleStep()
    {
        Model.Play("idle", true);
        return Hold(Util.Rand(3, 10), () => ActionType.Move);
    }
}
