using GlowTrail.Engine;

namespace GlowTrail.Client.Game.Units;

/// <summary>
/// The character templates "Unit/{model}" that the unit tables' model column names, and the
/// passers-by and the casting scout beside them. Every model is the one figure rig, dressed by the
/// skin its user sets; a copy stands idle until told otherwise.
/// </summary>
public static class UnitModels
{
    /// <summary>The rig every model shares.</summary>
    public const string RigPath = "skeletons/figure";

    public const string TemplateFolder = "Unit/";

    /// <summary>The animation a new copy plays, looping.</summary>
    public const string RestAnimation = "idle";

    /// <summary>The trainee, trainer and producer tables' models, the passers-by ("common_{gender}") and the scout.</summary>
    public static readonly IReadOnlyList<string> Models = ["trainee", "trainer", "producer", "common_female", "common_male", "scout"];

    public static string TemplatePath(string model) => TemplateFolder + model;

    /// <summary>Registers a template for every model (the game's templates include them); again after the engine's static state was reset.</summary>
    public static void RegisterTemplates()
    {
        foreach (var model in Models)
            Templates.Register(TemplatePath(model), () => Build(model));
    }

    /// <summary>
    /// A copy of <paramref name="model"/> in <paramref name="skin"/> for a window, under a holder named
    /// <paramref name="name"/> at <paramref name="scale"/>, its renderer at <paramref name="sortingOrder"/>;
    /// the holder stays empty when the game has no such model.
    /// </summary>
    public static Node Posed(string name, string model, string skin, float scale, int sortingOrder, out SkeletonAnimation? figure)
    {
        var holder = new Node(name) { LocalScale = new System.Numerics.Vector2(scale, scale) };
        figure = null;
        if (Templates.Find(TemplatePath(model)) is not { } template)
            return holder;
        var copy = template.Build();
        copy.SetParent(holder);
        figure = copy.GetComponent<SkeletonAnimation>();
        if (figure != null)
        {
            figure.SkinName = skin;
            figure.Skeleton.SetToSetupPose();
        }
        if (copy.GetComponent<SkeletonRenderer>() is { } renderer)
            renderer.SortingOrder = sortingOrder;
        return holder;
    }

    private static Node Build(string model)
    {
        var rig = PackagedResources.Skeleton(RigPath)
            ?? throw new InvalidOperationException($"The figure rig \"{RigPath}\" is not packaged.");
        var node = new Node(model);
        var animation = SkeletonAnimation.AddTo(node, rig);
        animation.AnimationName = RestAnimation;
        animation.Loop = true;
        return node;
    }
}
