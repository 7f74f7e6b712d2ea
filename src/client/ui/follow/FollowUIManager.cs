using System.Numerics;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The pool of speech bubbles over the scene's characters: <see cref="Init"/> prepares
/// <see cref="cacheCount"/> bubbles for the game and interface cameras, and <see cref="ShowLabel"/>
/// hands one out for each message; a bubble that has said its piece comes back to the pool.
/// </summary>
public class FollowUIManager : UI_Singleton<FollowUIManager>
{
    public const string LabelTemplatePath = "UI/HUDLabel";

    /// <summary>Bubbles draw over the rooms' figures and panels, under the money rain and the screen's buttons.</summary>
    public const int SortingOrder = 6;

    /// <summary>Where idle bubbles wait: far off screen.</summary>
    public static readonly Vector3 ParkedPosition = new(0, 9999, 0);

    /// <summary>Each bubble made later draws this many depths above the one before.</summary>
    private const int DepthStep = 2;

    /// <summary>The bubble template; by default the registered <see cref="LabelTemplatePath"/>.</summary>
    public Template? labelTemplate;

    public Camera? mMainCamera;
    public Camera? mUICamera;
    public readonly List<HUDLabel> mLabelPool = [];
    public readonly List<HUDLabel> mActiveLabelPool = [];

    /// <summary>How many bubbles <see cref="Init"/> prepares.</summary>
    public int cacheCount = 10;

    protected override void Awake()
    {
        if (!HasInstance)
            ClaimInstance();
        // The bubbles are widgets of one panel, so their depths decide which lies on top.
        if (Node.GetComponent<Panel>() == null)
            Node.AddComponent(new Panel { SortingOrder = SortingOrder });
    }

    public void Init(Camera? mainCamera, Camera? uiCamera)
    {
        mMainCamera = mainCamera;
        mUICamera = uiCamera;
        foreach (var label in mLabelPool)
            (label.GameCamera, label.UiCamera) = (mainCamera, uiCamera);
        while (mLabelPool.Count < cacheCount)
            CreateLabel();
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
    public HUDLabel? GetHUDLabel(bool isCreate) =>
        mLabelPool.Count > 0 ? mLabelPool[0] : isCreate ? CreateLabel() : null;

    public bool CheckTargetMessageActive(Node target) => mActiveLabelPool.Exists(l => l.Target == target);

    public void HideMessageForTarget(Node target)
    {
        foreach (var label in mActiveLabelPool.ToArray())
            if (label.Target == target)
                label.HideObject();
    }

    /// <summary>Hides every bubble on show (a copy of the list, since hiding returns each to the pool).</summary>
    public void HideAllLabel()
    {
        foreach (var label in mActiveLabelPool.ToArray())
            label.HideObject();
    }

    public void ActiveObject(HUDLabel label)
    {
        if (!mActiveLabelPool.Contains(label))
            mActiveLabelPool.Add(label);
        mLabelPool.Remove(label);
    }

    public void DeactiveUnit(HUDLabel label) => AddPool(label);

    private HUDLabel CreateLabel()
    {
        var template = labelTemplate ?? Templates.Find(LabelTemplatePath)
            ?? throw new InvalidOperationException($"The template \"{LabelTemplatePath}\" is not registered.");
        var label = template.Instantiate(Node).GetComponent<HUDLabel>()
            ?? throw new InvalidOperationException($"The template \"{LabelTemplatePath}\" has no {nameof(HUDLabel)}.");
        (label.GameCamera, label.UiCamera) = (mMainCamera, mUICamera);
        label.RaiseDepth(DepthStep * mLabelPool.Count);
        AddPool(label);
        return label;
    }

    private void AddPool(HUDLabel label)
    {
        label.Node.SetParent(Node);
        label.Node.LocalScale = Vector2.One;
        label.Node.LocalPosition = ParkedPosition;
        mActiveLabelPool.Remove(label);
        if (!mLabelPool.Contains(label))
            mLabelPool.Add(label);
    }
}
