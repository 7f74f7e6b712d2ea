using System.Globalization;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.Screens;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The game director: the one object that lives for the whole run. It starts the records once,
/// opens the first screen, turns the title's tap into a running game, ticks the building every
/// frame, saves on a timer, on pause and on quit, and changes screens behind the fade cover with
/// the screen's music. It holds no game data: that lives in the record hub.
/// </summary>
public sealed class GameSystem : Singleton<GameSystem>
{
    /// <summary>Seconds of game clock after which the save timer saves.</summary>
    public const double SAVE_TERM = 300;

    /// <summary>Seconds between two calendar-reset checks.</summary>
    public const float RESET_CHECK_INTERVAL = 30;

    /// <summary>A screen change that fades; any other value changes at once.</summary>
    public const int FADE_CHANGE = 1;

    /// <summary>The music of every screen but the building, which plays its theme's.</summary>
    public const string DefaultBgm = "bgm_ingame_1";

    /// <summary>Clean start: every preference is deleted before anything is loaded.</summary>
    public bool removeSavedPreferences;

    private bool m_gameStart;
    private bool mStartTimer;
    private Routine? _MoveScreenRoutine;
    private bool _claimed;

    public bool Inited { get; private set; }

    /// <summary>True once the start sequence has ended; it is never cleared.</summary>
    public bool IsGameStarted => m_gameStart;

    /// <summary>A screen change is in progress.</summary>
    public bool IsChangingScreen => _MoveScreenRoutine != null;

    /// <summary>Scaled seconds played since the last save or load; the save adds them to the total.</summary>
    public double playTime
    {
        get => QVRecord.unsavedPlayTime;
        set => QVRecord.unsavedPlayTime = value;
    }

    /// <summary>The window type of the last screen change.</summary>
    public UIManager.UIWindowType screenType { get; private set; }

    public bool showNotice { get; set; }

    protected override void Awake()
    {
        if (HasInstance && Instance != this)
        {
            Node.Destroy(Node);
            return;
        }
        RegisterInstance();
        _claimed = true;
        Init();
    }

    /// <summary>The one-time start-up: clock, culture, records, sound, a display that stays awake.</summary>
    public void Init()
    {
        if (Inited)
            return;
        if (removeSavedPreferences)
            Preferences.DeleteAll();
        // Reading and writing back marks the game clock as synced to the device.
        Timef.timestamp = Timef.timestamp;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        QVRecord.Init();
        SoundManager.instance.init();
        if (Platform.HasOS)
            Platform.OS.SetScreenSaverAllowed(false);
        Inited = true;
    }

    private bool _shownFirst;

    protected override void OnEnable()
    {
        if (!_claimed || _shownFirst)
            return;
        _shownFirst = true;
        playTime = 0;
        // The title starts the game with its tap; a build without a title goes straight in.
        if (HasTemplate(UIManager.UIWindowType.Title))
            UIManager.Instance!.ChangeUIScreen(UIManager.UIWindowType.Title, true, []);
        else
            GameStart();
    }

    /// <summary>
    /// Loads the save (asking the player first when it cannot be read) and moves to the building
    /// screen; the title's tap calls it.
    /// </summary>
    public void GameStart() => SaveQuestion.LoadOrAsk(() =>
        ChangeScreen(UIManager.UIWindowType.Building, FADE_CHANGE, static () => { }, () => CheckTutorial(OnStarted)));

    /// <summary>The end of the start sequence, once the tutorial (if any) has closed.</summary>
    private void OnStarted()
    {
        QVRecord.playCount += 1;
        if (Building.HasInstance)
            Building.Instance!.MoveDown();
        m_gameStart = true;
        CheckOfflineReward(CheckAttendance);
        // The time away is counted (the offline popup holds it): saves stamp the last play from now on.
        QVRecord.StampsLastPlayTime = true;
        _StartTimer();
    }

    /// <summary>
    /// Changes the base screen, behind the fade cover when <paramref name="changeType"/> is
    /// <see cref="FADE_CHANGE"/>. Ignored while another change runs.
    /// </summary>
    public void ChangeScreen(UIManager.UIWindowType windowType, int changeType, Action? fadeInComplete, Action? fadeOutComplete)
    {
        if (_MoveScreenRoutine != null)
            return;
        SoundManager.instance.StopAllLoopSound();
        var routine = StartRoutine(_MoveScreen(windowType, changeType, fadeInComplete, fadeOutComplete));
        // A change without fade has finished inside the call.
        _MoveScreenRoutine = routine.IsDone ? null : routine;
    }

    private IEnumerator<Wait> _MoveScreen(UIManager.UIWindowType windowType, int changeType, Action? fadeInComplete, Action? fadeOutComplete)
    {
        try
        {
            var manager = UIManager.Instance!;
            if (changeType == FADE_CHANGE)
                yield return Wait.For(manager.FadeIn(fadeInComplete));
            else
                fadeInComplete?.Invoke();

            var bgm = windowType == UIManager.UIWindowType.Building ? QVRecord.building?.selectThema?.bgm : DefaultBgm;
            manager.ChangeUIScreen(windowType, true, []);
            if (string.IsNullOrEmpty(bgm))
                SoundManager.instance.StopBgm();
            else
                SoundManager.instance.PlayBgm(bgm, 1);
            screenType = windowType;

            if (changeType == FADE_CHANGE)
                yield return Wait.For(manager.FadeOut(fadeOutComplete));
            else
                fadeOutComplete?.Invoke();
        }
        finally
        {
            _MoveScreenRoutine = null;
        }
    }

    /// <summary>The tutorial popup on the first play; the game goes on when it has finished closing.</summary>
    public void CheckTutorial(Action? callback)
    {
        if (QVRecord.playCount <= 0 && HasTemplate(UIManager.UIWindowType.TutoPopup)
            && UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.TutoPopup, true, [false]) is { } window)
        {
            if (window.GetComponent<YesNoPopup>() is { } confirm)
            {
                confirm.SetRemoveCallBack(callback);
                return;
            }
            if (window.GetComponentInChildren<IFollowUpPopup>(includeInactive: true) is { } popup && callback != null)
            {
                popup.SetFollowUp(callback);
                return;
            }
        }
        callback?.Invoke();
    }

    /// <summary>The offline earnings after more than five minutes away; otherwise the follow-up at once.</summary>
    public void CheckOfflineReward(Action? callBack)
    {
        var manager = UIManager.Instance!;
        if (!manager.ContainsWindow(UIManager.UIWindowType.OfflinePopup))
        {
            var away = QVRecord.CheckUnconnectedReward();
            if (OfflineReward.IsDue(away) && OpenWithFollowUp(UIManager.UIWindowType.OfflinePopup, [away], callBack))
                return;
        }
        callBack?.Invoke();
    }

    /// <summary>Opens the attendance popup when a reward waits, the clock is synced and it is not open.</summary>
    public void CheckAttendance()
    {
        if (!Timef.Synced || UIManager.Instance!.ContainsWindow(UIManager.UIWindowType.AttendancePopup))
            return;
        if (QVRecord.attendanceRecord?.isAccept != true)
            return;
        if (HasTemplate(UIManager.UIWindowType.AttendancePopup))
            UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.AttendancePopup, true, []);
    }

    /// <summary>
    /// Opens a popup that runs <paramref name="followUp"/> when it has finished closing. False when
    /// the build has no such popup, so the caller goes on at once and the start never stalls.
    /// </summary>
    private static bool OpenWithFollowUp(UIManager.UIWindowType type, object[] datas, Action? followUp)
    {
        if (!HasTemplate(type))
            return false;
        var window = UIManager.Instance!.SpawnUIScreen(type, true, datas);
        if (window == null)
            return false;
        if (followUp == null)
            return true;
        if (window.GetComponentInChildren<IFollowUpPopup>(includeInactive: true) is not { } popup)
        {
            Logger.Warning($"{type} cannot run a follow-up; the game goes on at once.");
            return false;
        }
        popup.SetFollowUp(followUp);
        return true;
    }

    private static bool HasTemplate(UIManager.UIWindowType type) => Templates.Find(UIManager.TemplatePath(type)) != null;

    /// <summary>Stamps the last play time and saves, once the game has started.</summary>
    public void GameEnd()
    {
        if (!m_gameStart)
            return;
        QVRecord.ApplyLastPlayTime();
        QVRecord.SaveData();
    }

    private void _StartTimer()
    {
        if (mStartTimer)
            return;
        mStartTimer = true;
        StartRoutine(_AutoSave());
        StartRoutine(_UpdateRoutine(RESET_CHECK_INTERVAL, () =>
        {
            if (QVRecord.ResetCheck())
                CheckAttendance();
        }));
    }

    /// <summary>Saves when more than the save term of game clock has passed since the last save.</summary>
    private IEnumerator<Wait> _AutoSave()
    {
        var wait = SAVE_TERM;
        while (m_gameStart)
        {
            yield return Wait.Seconds(wait);
            var elapsed = (Timef.time - QVRecord.SaveTime).TotalSeconds;
            if (elapsed > SAVE_TERM)
                QVRecord.SaveData();
            else
                wait = SAVE_TERM - elapsed;
        }
    }

    private IEnumerator<Wait> _UpdateRoutine(float interval, Action action)
    {
        while (m_gameStart)
        {
            yield return Wait.Seconds(interval);
            action();
        }
    }

    /// <summary>Each frame of the running game: rooms, boost, reward events, then the play time.</summary>
    protected override void Update()
    {
        if (!m_gameStart)
            return;
        var delta = VTime.deltaTime;
        QVRecord.building.UpdateDeltaTime(delta);
        QVRecord.boostRecord.UpdateTimer();
        QVRecord.rewardEventRecord.UpdateTimer();
        playTime += delta;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!Inited)
            return;
        if (paused)
            GameEnd();
        else if (m_gameStart)
            CheckOfflineReward(null);
    }

    protected override void OnApplicationQuit()
    {
        if (Inited)
            GameEnd();
        base.OnApplicationQuit();
    }

    /// <summary>Asks for a review after a few plays, until the player has written one.</summary>
    public void ReviewPopupCheck()
    {
        if (QVRecord.playCount > 3 && QVRecord.IsReviewWrite <= 1)
            ShowReviewPopup();
    }

    public void ShowReviewPopup()
    {
        if (QVRecord.IsReviewWrite < 2 && HasTemplate(UIManager.UIWindowType.ReviewPopup))
            UIManager.Instance!.SpawnUIScreen(UIManager.UIWindowType.ReviewPopup, true, []);
    }

    public void ShowSynopsis(Action? callback)
    {
        QVRecord.introStep = 0;
        callback?.Invoke();
    }
}
