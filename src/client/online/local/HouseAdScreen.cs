using System.Globalization;
using System.Numerics;
using GlowTrail.Engine;

namespace GlowTrail.Client.Online.Local;

/// <summary>
/// The house ad: five seconds of the agency's own spot, on a stage with a sweeping spotlight and
/// one of the game's singers dancing, plainly marked "Ad", with a countdown. A rewarded ad pays once it has run to the
/// end; the close button comes after a moment, and closing before the end pays nothing.
/// </summary>
public sealed partial class HouseAdScreen : Component, ILocalBackKey
{
    /// <summary>Seconds of real time the spot runs.</summary>
    public const float WatchSeconds = 5;

    /// <summary>Seconds of real time before the close button shows.</summary>
    public const float CloseAfterSeconds = 1.5f;

    /// <summary>The most of the spot one frame moves on.</summary>
    private const float LongestStepSeconds = 0.1f;

    private const float SweepDegrees = 16;
    private const float SweepSeconds = 2.4f;
    private const float TwinkleSeconds = 1.1f;

    // The countdown's digits, made once so that the frames of the spot allocate nothing.
    private static readonly string[] s_seconds = [.. Enumerable.Range(0, (int)WatchSeconds + 1).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    private float _elapsed;
    private int _shownSecond = -1;
    private bool _watched;
    private bool _closed;

    public bool rewarded;
    public Node star = null!;
    public Node spotlight = null!;
    public Node[] sparkles = [];
    public Node closeButton = null!;
    public Node ring = null!;
    public Label ringLabel = null!;
    public LocalizedLabel rewardLabel = null!;
    public Node hint = null!;
    public Node progress = null!;
    public Sprite progressFill = null!;
    public float progressWidth;

    /// <summary>The spot ran to the end.</summary>
    public event Action? Watched;

    /// <summary>The player closed the ad; the screen is gone.</summary>
    public event Action? Closed;

    public float Elapsed => _elapsed;

    public bool IsWatched => _watched;

    /// <summary>Puts a house ad over the game; null without a scene.</summary>
    public static HouseAdScreen? Open(bool rewarded)
    {
        var node = LocalScreens.Show(TemplatePath);
        if (node?.GetComponent<HouseAdScreen>() is not { } screen)
            return null;
        screen.rewarded = rewarded;
        screen.rewardLabel.Node.SetActive(rewarded);
        screen.hint.SetActive(rewarded);
        // Without a reward to count down to, the watch bar moves up under the agency's texts.
        if (!rewarded)
            screen.progress.LocalPosition2 = screen.rewardLabel.Node.LocalPosition2;
        screen._shownSecond = -1;
        screen.ShowSecond();
        return screen;
    }

    protected override void Awake()
    {
        closeButton.SetActive(false);
        ShowSecond();
    }

    protected override void Update()
    {
        // A long frame (the first spot's pictures and figure loading) counts as one short step, so that
        // every spot shows its close button after the same moment of play.
        _elapsed += MathF.Min(Scene!.Time.UnscaledDeltaTime, LongestStepSeconds);
        Animate(_elapsed);
        if (!closeButton.ActiveSelf && _elapsed >= CloseAfterSeconds)
            closeButton.SetActive(true);
        var share = MathF.Min(_elapsed / WatchSeconds, 1);
        progressFill.Width = MathF.Max(progressFill.Height, progressWidth * share);
        ShowSecond();
        if (!_watched && _elapsed >= WatchSeconds)
        {
            _watched = true;
            ring.SetActive(false);
            if (rewarded)
            {
                rewardLabel.Term = "Online_Ad_RewardEarned";
                hint.SetActive(false);
            }
            Watched?.Invoke();
        }
    }

    private void ShowSecond()
    {
        var second = (int)MathF.Ceiling(WatchSeconds - MathF.Min(_elapsed, WatchSeconds));
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        ringLabel.Text = s_seconds[second];
        if (rewarded && !_watched)
            rewardLabel.SetTerm("Online_Ad_RewardIn", s_seconds[second]);
    }

    /// <summary>The spot's motion at a moment: the beam sweeps and the sparkles twinkle in turn; the star dances by its own rig.</summary>
    private void Animate(float t)
    {
        spotlight.LocalRotation = SweepDegrees * MathF.Sin(t * MathF.Tau / SweepSeconds);
        for (var i = 0; i < sparkles.Length; i++)
        {
            var phase = t * MathF.Tau / TwinkleSeconds + i * 1.3f;
            var size = 0.55f + 0.45f * MathF.Abs(MathF.Sin(phase));
            sparkles[i].LocalScale = new Vector2(size, size);
            sparkles[i].LocalRotation = 20 * MathF.Sin(phase * 0.5f);
        }
    }

    /// <summary>The back key closes the ad once its close button shows; before that it does nothing.</summary>
    public bool OnBackKey()
    {
        if (closeButton.ActiveSelf)
        {
            LocalScreens.Click();
            Close();
        }
        return true;
    }

    /// <summary>The close button: the ad goes, paid or not.</summary>
    public void Close()
    {
        if (_closed)
            return;
        _closed = true;
        Node.Destroy(Node);
        Closed?.Invoke();
    }
}
