namespace GlowTrail.Engine;

/// <summary>
/// Plays a rig on its node: a <see cref="Skeleton"/> pose and the <see cref="AnimationState"/>
/// that moves it, advanced in the engine's animation step. Draw it with a
/// <see cref="SkeletonRenderer"/> on the same node (<see cref="AddTo"/> adds both). Disabled, it
/// holds its pose.
/// </summary>
public sealed class SkeletonAnimation : Component, IColored
{
    public SkeletonAnimation(SkeletonData data)
    {
        Data = data;
        Skeleton = new Skeleton(data);
        AnimationState = new AnimationState(data);
    }

    /// <summary>Adds a rig and its renderer to a node.</summary>
    public static SkeletonAnimation AddTo(Node node, SkeletonData data)
    {
        var animation = node.AddComponent(new SkeletonAnimation(data));
        node.AddComponent(new SkeletonRenderer());
        return animation;
    }

    public SkeletonData Data { get; }

    public Skeleton Skeleton { get; }

    public AnimationState AnimationState { get; }

    /// <summary>Multiplies the frame time; 0 holds the pose while notifications wait.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The animation set on track 0 as the component wakes, when the template names one.</summary>
    public string? AnimationName { get; set; }

    /// <summary>Whether <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; set; }

    /// <summary>The tint of the whole figure.</summary>
    public Color Color
    {
        get => Skeleton.Color;
        set => Skeleton.Color = value;
    }

    /// <summary>Mirrors the figure left to right.</summary>
    public bool FlipX
    {
        get => Skeleton.FlipX;
        set => Skeleton.FlipX = value;
    }

    public bool FlipY
    {
        get => Skeleton.FlipY;
        set => Skeleton.FlipY = value;
    }

    /// <summary>The skin by name; setting it dresses the figure at once.</summary>
    public string? SkinName
    {
        get => Skeleton.Skin?.Name;
        set => Skeleton.SetSkin(value);
    }

    public Animation? FindAnimation(string name) => Data.FindAnimation(name);

    protected internal override void Awake()
    {
        if (!string.IsNullOrEmpty(AnimationName) && AnimationState.GetCurrent(0) == null)
        {
            if (Data.FindAnimation(AnimationName) != null)
                AnimationState.SetAnimation(0, AnimationName, Loop);
            else
            {
                Logger.Warning($"{this}: the rig \"{Data.Name}\" has no animation \"{AnimationName}\".");
                ContentMisses.Report(ContentKind.Animation, AnimationName, Data.Name);
            }
        }
        Pose();
    }

    protected internal override void Animate() => Advance(Scene!.Time.DeltaTime);

    /// <summary>Moves the animations on by <paramref name="seconds"/> (times <see cref="TimeScale"/>) at once and poses the figure.</summary>
    public void Advance(float seconds)
    {
        AnimationState.Update(seconds * TimeScale);
        Pose();
    }

    private void Pose()
    {
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }
}
