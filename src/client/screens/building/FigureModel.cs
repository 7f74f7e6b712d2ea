using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The skeleton model of a figure in the building: made from the unit's model template under the
/// figure, dressed in the unit's skin, kept while the template stays the same.
/// </summary>
public sealed class FigureModel
{
    /// <summary>Figures draw above the room pictures and below the room panels.</summary>
    public const int SortingOrder = 2;

    private Template? _template;
    private Node? _root;

    public SkeletonAnimation? model { get; private set; }

    public SkeletonRenderer? meshRenderer { get; private set; }

    /// <summary>
    /// Loads <paramref name="template"/> under <paramref name="figure"/> unless it is the one loaded
    /// last; none destroys the model. The skin is set whenever a model exists.
    /// </summary>
    public void Set(Node figure, Template? template, string? skin)
    {
        if (template == null)
        {
            Destroy();
            _template = null;
            return;
        }
        if (template != _template)
        {
            Destroy();
            _template = template;
            var node = _root = template.Build();
            node.Layer = figure.Layer;
            foreach (var child in node.GetComponentsInChildren<Component>(includeInactive: true))
                child.Node.Layer = figure.Layer;
            node.LocalPosition = default;
            node.LocalScale = System.Numerics.Vector2.One;
            node.SetParent(figure);
            model = node.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
            meshRenderer = node.GetComponentInChildren<SkeletonRenderer>(includeInactive: true);
            if (meshRenderer != null)
                meshRenderer.SortingOrder = SortingOrder;
        }
        if (model != null && !string.IsNullOrEmpty(skin) && model.Data.FindSkin(skin) != null)
        {
            model.Skeleton.SetSkin(skin);
            model.Skeleton.SetToSetupPose();
        }
    }

    private void Destroy()
    {
        if (_root != null)
            Node.Destroy(_root);
        _root = null;
        model = null;
        meshRenderer = null;
    }

    /// <summary>Plays <paramref name="name"/> on track 0 unless it, or one of the kept names, plays already.</summary>
    public void PlayKept(string name, bool loop, string? alsoKept = null)
    {
        if (model == null)
            return;
        var current = model.AnimationState.GetCurrent(0)?.AnimationName;
        if (current == name || (alsoKept != null && current == alsoKept))
            return;
        Play(name, loop);
    }

    /// <summary>Plays an animation the rig has on track 0; a rig without it is left as it is.</summary>
    public TrackEntry? Play(string name, bool loop)
    {
        if (model?.FindAnimation(name) is not { } animation)
            return null;
        return model.AnimationState.SetAnimation(0, animation, loop);
    }

    public void Queue(string name, bool loop)
    {
        if (model?.FindAnimation(name) is { } animation)
            model.AnimationState.AddAnimation(0, animation, loop, 0);
    }

    /// <summary>The length of an animation of the rig in seconds; 0 without it.</summary>
    public float Duration(string name) => model?.FindAnimation(name)?.Duration ?? 0;

    public float TimeScale
    {
        get => model?.TimeScale ?? 1;
        set
        {
            if (model != null)
                model.TimeScale = value;
        }
    }

    public bool FlipX
    {
        get => model?.FlipX ?? false;
        set
        {
            if (model != null)
                model.FlipX = value;
        }
    }
}
