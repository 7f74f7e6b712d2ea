using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The pool of speech bubbles over the scene's characters: <see cref="FollowPool{TSelf,TItem}.Init"/>
/// prepares <see cref="FollowPool{TSelf,TItem}.cacheCount"/> bubbles for the game and interface
/// cameras, and <see cref="ShowLabel"/> hands one out for each message; a bubble that has said its
/// piece comes back to the pool.
/// </summary>
public class FollowUIManager : FollowPool<FollowUIManager, HUDLabel>
{
    public const string LabelTemplatePath = "UI/HUDLabel";

    /// <summary>Bubbles draw over the rooms' figures and panels, under the money rain and the screen's buttons.</summary>
    public const int SortingOrder = 6;

    /// <summary>Each bubble made later draws this many depths above the one before.</summary>
    private const int DepthStep = 2;

    /// <summary>The bubble template; by default the registered <see cref="LabelTemplatePath"/>.</summary>
    public Template? labelTemplate;

    public List<HUDLabel> mLabelPool => Idle;

    public List<HUDLabel> mActiveLabelPool => Active;

    protected override Template FollowerTemplate => labelTemplate ?? Registered(LabelTemplatePath);

    protected override void Awake()
    {
        if (!HasInstance)
            ClaimInstance();
        // The bubbles are widgets of one panel, so their depths decide which lies on top.
        if (Node.GetComponent<Panel>() == null)
            Node.AddComponent(new Panel { SortingOrder = SortingOrder });
    }

    /// <summary>Shows <paramref name="message"/> over <paramref name="target"/>; none when the pool is empty and <paramref name="isCreate"/> is false.</summary>
    public HUDLabel? ShowLabel(Node target, bool isFlip, string message, float showTime, bool isCreate, Action? callback)
    {
        var label = GetHUDLabel(isCreate);
        if (label == null)
            return null;
        ActiveObject(label);
        label.ShowObject(target, isFlip, message, showTime, callback);
        return label;
    }

    /// <summary>The first idle bubble; with none left, a new one when <paramref name="isCreate"/>.</summary>
    public HUDLabel? GetHUDLabel(bool isCreate) => Take(isCreate);

    public bool CheckTargetMessageActive(Node target) => ActiveFor(target) != null;

    public void HideMessageForTarget(Node target) => HideFor(target);

    protected override void Hide(HUDLabel item) => item.HideObject();

    protected override void Made(HUDLabel item) => item.RaiseDepth(DepthStep * Idle.Count);
}
