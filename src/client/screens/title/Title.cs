using GlowTrail.Client.Online.Ads;
using GlowTrail.Client.Online.Push;
using GlowTrail.Client.Screens;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The title screen, the first window of every run. While it shows, it runs the work that must
/// be done before the player may enter (the partner request, the title music, the push service,
/// the ads), then takes one tap, which signs in to the game service and starts the game. That
/// work belongs to this object: a title made again, after a data reset, runs it again.
/// </summary>
public sealed partial class Title : UI_Singleton<Title>, UIScreen
{
    /// <summary>The busy overlay's reason while the start-up work runs.</summary>
    public const string LoadingReason = "Init";

    public const string TitleBgm = "bgm_title";

    /// <summary>Seconds of frame time the push service has to report before the start-up goes on.</summary>
    public const float PushWaitSeconds = 5.0f;

    /// <summary>The figure in the middle of the stage; the screen only shows it.</summary>
    public Node? mainCharacter;

    /// <summary>The touch-to-start prompt, shown while the title takes a tap.</summary>
    public Node? touchObj;

    /// <summary>The touch area; the tap counts only while it is enabled.</summary>
    public BoxCollider? touchCollider;

    public TitleStatus mtitleStatus = TitleStatus.Init;

    /// <summary>The trainees on the stage, who stay in the light while the busy overlay dims the rest.</summary>
    public readonly List<SkeletonRenderer> figures = [];

    /// <summary>The figures lifted above the overlay, with the sorting order each had.</summary>
    private readonly List<(SkeletonRenderer Figure, int Order)> _lifted = [];

    private Routine? _mSequence;

    /// <summary>How many times a tap started the game; one at most for a title object.</summary>
    public int StartCount { get; private set; }

    protected override void Awake() => ClaimInstance();

    /// <summary>Starts the title sequence once per title object, however often the window shows.</summary>
    public override void ShowUI(object[]? param)
    {
        base.ShowUI(param);
        if (_mSequence == null)
            _mSequence = StartRoutine(TitleSequence());
    }

    /// <summary>Bound to the window's start.</summary>
    public void Init() => ShowUI([]);

    public override void Refresh() => base.Refresh();

    public void TouchEnable()
    {
        Logger.Info("The title takes a tap.");
        touchObj?.SetActive(true);
        if (touchCollider != null)
            touchCollider.Enabled = true;
    }

    private void TouchDisable()
    {
        touchObj?.SetActive(false);
        if (touchCollider != null)
            touchCollider.Enabled = false;
    }

    /// <summary>The touch area's tap: the first one signs in and starts the game; later ones are ignored.</summary>
    public void OnClickTitle()
    {
        if (touchCollider is not { Enabled: true })
            return;
        touchCollider.Enabled = false;
        WindowSound.Play("btn_main");
        QVRecord.LoginGameService((_, _) =>
        {
            StartCount++;
            if (GameSystem.HasInstance)
                GameSystem.Instance!.GameStart();
            else
                Logger.Warning("The title was tapped with no game director to start the game.");
        });
    }

    /// <summary>Draws the stage's figures over the busy overlay's dim, so the wait shows them in the light.</summary>
    private void LiftFigures()
    {
        foreach (var figure in figures)
        {
            _lifted.Add((figure, figure.SortingOrder));
            figure.SortingOrder = Loading.SortingOrder + figure.SortingOrder;
        }
    }

    /// <summary>Once the overlay has gone (it shrinks away after its last release), the figures go back to their window's order.</summary>
    protected override void LateUpdate()
    {
        if (_lifted.Count == 0 || Loading.Instance != null)
            return;
        foreach (var (figure, order) in _lifted)
            figure.SortingOrder = order;
        _lifted.Clear();
    }

    public bool BackBtnAction() => false;

    public bool CheckSameOpen(object[]? datas) => false;

    private IEnumerator<Wait> TitleSequence()
    {
        SendIVERequset();
        yield return Wait.For(StartRoutine(StartUp()));
        TouchEnable();
    }

    private IEnumerator<Wait> StartUp()
    {
        SoundManager.instance.PlayBgm(TitleBgm, 1.0f);
        TouchDisable();
        if (mtitleStatus != TitleStatus.Init)
            yield break;

        // Before the busy overlay, which would hold the question's buttons, and before the ads question.
        if (SaveQuestion.AsksBeforeStart)
        {
            // A frame later, once the title itself is on the window stack, so the question opens over it.
            yield return Wait.NextFrame;
            yield return Wait.For(StartRoutine(SaveQuestion.AskBeforeStart()));
        }
        Loading.Enable(LoadingReason);
        LiftFigures();
        try
        {
            var push = PushMessageManager.Instance!;
            push.Init();
            var budget = PushWaitSeconds;
            while (!push.initComplete && budget >= 0)
            {
                yield return Wait.NextFrame;
                budget -= Scene!.Time.DeltaTime;
            }
            push.InitPushMessage();

            var ads = ADManager.Instance!;
            yield return Wait.For(ads.StartRoutine(ads.StartADInit()));
        }
        finally
        {
            // Released even when the title goes away mid-way, so the overlay never stays up.
            Loading.Disable(LoadingReason);
        }
        mtitleStatus++;
    }
}
