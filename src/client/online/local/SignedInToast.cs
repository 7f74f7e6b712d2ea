using System.Numerics;
using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>A note that slides down from the top edge after a sign-in, names the profile, and slides away.</summary>
public sealed partial class SignedInToast : Component
{
    /// <summary>Seconds of real time the note stays, from its start to its end.</summary>
    public const float ShowSeconds = 2.6f;

    private const float SlideSeconds = 0.3f;
    private const float Margin = 24;

    private float _elapsed;

    public Label nameLabel = null!;

    /// <summary>Shows the note for <paramref name="player"/>; null without a scene.</summary>
    public static SignedInToast? Open(GamePlayer player)
    {
        var toast = LocalScreens.Show(TemplatePath)?.GetComponent<SignedInToast>();
        if (toast != null)
            toast.nameLabel.Text = player.Name;
        return toast;
    }

    protected override void Awake() => Place();

    protected override void Update()
    {
        _elapsed += Scene!.Time.UnscaledDeltaTime;
        if (_elapsed >= ShowSeconds)
        {
            Node.Destroy(Node);
            return;
        }
        Place();
    }

    private void Place()
    {
        var slide = MathF.Min(MathF.Min(_elapsed, ShowSeconds - _elapsed) / SlideSeconds, 1);
        var eased = Easing.EaseInOut(slide, EasingType.Cubic);
        var shown = LocalScreens.HalfHeight(Node) - Margin - Height / 2;
        var hidden = LocalScreens.HalfHeight(Node) + Height / 2;
        Node.LocalPosition2 = new Vector2(0, hidden + (shown - hidden) * eased);
    }
}
