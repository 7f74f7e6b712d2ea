using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Owns every open window. Windows are opened by type from their templates, kept on one stack
/// (bottom first) that gives each its depth, handed their data, closed with their transitions, and
/// answered the back key. The manager also runs the full-screen fade cover.
/// </summary>
public partial class UIManager : UI_Singleton<UIManager>
{
    /// <summary>The depth between two stacked windows.</summary>
    public const int DEPTH_RANGE = 20;

    public static readonly Color textColor_black = Util.hexToColor(0x352215);
    public static readonly Color textColor_white = Util.hexToColor(0xffffff);
    public static readonly Color textColor_red = Util.hexToColor(0xff533c);
    public static readonly Color textColor_gray = Util.hexToColor(0xdbdad9);
    public static readonly Color textColor_yellowBtn = Util.hexToColor(0x764515);
    public static readonly Color frameColor_yellow = Util.hexToColor(0xfff830);
    public static readonly Color frameColor_gray = Util.hexToColor(0xb0b0b0);

    /// <summary>The open windows, bottom first; the last is the current window.</summary>
    public readonly List<Node> WindowStack = [];

    /// <summary>The interface root whose manual height the manager sets for the screen's shape.</summary>
    public UiRoot? uiRoot;

    /// <summary>The full-screen fade cover; only its alpha changes.</summary>
    public Sprite? fadeScreen;

    /// <summary>The reference resolution; the scene sets the portrait screen it is laid out for.</summary>
    public float ManualWidth = 1136;

    public float ManualHeight = 640;

    /// <summary>Seconds of the fade to opaque, and again of the fade back.</summary>
    public float fadeInDuration = 0.85f;

    private static readonly object[] NoData = [];
    private readonly List<Node> _closing = [];
    private readonly List<Node> _refreshing = [];
    private Routine? _fadeInOutRoutine;
    private bool _claimed;
    private GameArea _sizedFor;

    /// <summary>
    /// What lies above every window and takes the back key before them, such as the outside
    /// services' own screens; true when it took the key.
    /// </summary>
    public static Func<bool>? BackKeyAbove { get; set; }

    static UIManager() => StaticState.Register(() => BackKeyAbove = null);

    /// <summary>A fade-in-out is running; the back key on a stacked screen waits for it.</summary>
    public bool IsFading => _fadeInOutRoutine != null;

    protected override void Awake()
    {
        if (HasInstance && Instance != this)
        {
            Node.Destroy(Node);
            return;
        }
        ClaimInstance();
        _claimed = true;
        Init();
    }

    protected override void OnDestroy()
    {
        if (_claimed)
        {
            Localization.LanguageChanged -= Refresh;
            if (Scene != null)
                Scene.InputRouter.BackPressed -= OnBackButtonPressed;
            EconomyLinks.ShowWarning = term => Logger.Warning(term);
        }
        base.OnDestroy();
    }

    private void Init()
    {
        ApplyReferenceHeight();
        Localization.LanguageChanged += Refresh;
        Scene!.InputRouter.BackPressed += OnBackButtonPressed;
        EconomyLinks.ShowWarning = ShowWarning;
    }

    protected override void LateUpdate()
    {
        // A window that changes shape gets the reference height for its new shape.
        if (Scene!.Rendering.Area != _sizedFor)
            ApplyReferenceHeight();
        PrepareNextWindow();
    }

    /// <summary>
    /// The interface's manual height for a screen of that many pixels: the reference height, or
    /// more for a screen narrower than the reference shape, so the reference width always fits.
    /// </summary>
    public int ReferenceHeight(float screenWidth, float screenHeight) =>
        (int)MathF.Floor(MathF.Max(ManualHeight, ManualHeight * (ManualWidth / (ManualHeight / screenHeight * screenWidth))));

    private void ApplyReferenceHeight()
    {
        _sizedFor = Scene!.Rendering.Area;
        if (uiRoot == null || _sizedFor.Width <= 0 || _sizedFor.Height <= 0)
            return;
        uiRoot.ManualHeight = ReferenceHeight(_sizedFor.Width, _sizedFor.Height);
        uiRoot.Apply();
    }

    // ---- opening -----------------------------------------------------------------------------

    /// <summary>
    /// Opens a window of that type on top, or hands the data to the top window when it is of that
    /// type and may not open twice. Null when the type has no template.
    /// </summary>
    public Node? SpawnUIScreen(UIWindowType windowName, bool doAddToStack, object[]? datas)
    {
        datas ??= NoData;
        if (CheckCurrentWindow(windowName))
            return HandOver(GetCurrentWindow()!, windowName, datas).Node;

        var window = _CreateUIWindow(windowName);
        if (window == null)
            return null;
        var isScreen = window.GetWindowType() == WindowTransition.WindowType.Screen;
        if (doAddToStack)
        {
            if (isScreen)
                CloseAllPopup();
            SetLastWindow(window);
            if (isScreen)
                ChangeScreen();
        }
        if (window.GetComponent<UIWindow>() is { } uiWindow)
            HandOver(uiWindow, windowName, datas);
        TweenExtentions.Init(window);
        window.SetActive(true);
        window.OnWindowLoad();
        return window;
    }

    /// <summary>
    /// Closes every window and opens that type as the new base, unless it is the top window already
    /// and may not open twice: then it only receives the data. Null when the type has no template.
    /// </summary>
    public Node? ChangeUIScreen(UIWindowType windowName, bool doAddToStack, object[]? datas)
    {
        datas ??= NoData;
        if (CheckCurrentWindow(windowName))
            return HandOver(GetCurrentWindow()!, windowName, datas).Node;

        CloseAllWindow();
        var window = _CreateUIWindow(windowName);
        if (window == null)
            return null;
        if (windowName == UIWindowType.Building)
            PrepareBuildingWindows();
        if (window.GetComponent<UIWindow>() is { } uiWindow)
            HandOver(uiWindow, windowName, datas);
        TweenExtentions.Init(window);
        window.OnWindowLoad();
        window.SetActive(true);
        if (doAddToStack)
            SetLastWindow(window);
        return window;
    }

    private static UIWindow HandOver(UIWindow window, UIWindowType windowName, object[] datas)
    {
        window.SetParam(datas);
        window.UIType = (int)windowName;
        return window;
    }

    /// <summary>The template's path for a window type: "UI/UIScreen/{name}" or "UI/UIPopup/{name}".</summary>
    public static string TemplatePath(UIWindowType windowName) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "UI/{0}/{1}",
            windowName < UIWindowType.EndUIScreen ? "UIScreen" : "UIPopup", EnumHelper.FastToString(windowName));

    /// <summary>Builds a fresh window from its template under the manager; null without a template.</summary>
    public Node? _CreateUIWindow(UIWindowType windowName)
    {
        var template = PackagedResources.Load<Template>(TemplatePath(windowName));
        if (template == null)
        {
            Logger.Warning($"No window template at {TemplatePath(windowName)}");
            return null;
        }
        var window = template.Build();
        window.Name = EnumHelper.FastToString(windowName);
        window.LocalPosition = default;
        window.LocalScale = System.Numerics.Vector2.One;
        window.SetParent(Node);
        return window;
    }

    // ---- the stack ---------------------------------------------------------------------------

    /// <summary>True when the top window is of that type and says it may not open a second time.</summary>
    public bool CheckCurrentWindow(UIWindowType windowName, object[]? datas = null)
    {
        var top = GetCurrentWindow();
        if (top == null || top.UIType != (int)windowName)
            return false;
        // The question is always asked with an empty list: a popup holding data is reused.
        return !top.CheckSameOpen(NoData);
    }

    public UIWindow? GetCurrentWindow() => PeekWindow()?.GetComponent<UIWindow>();

    public Node? PeekWindow() => WindowStack.Count == 0 ? null : WindowStack[^1];

    /// <summary>Takes the top window off the stack without closing it.</summary>
    public Node? PopWindow()
    {
        if (WindowStack.Count == 0)
            return null;
        var top = WindowStack[^1];
        WindowStack.RemoveAt(WindowStack.Count - 1);
        return top;
    }

    /// <summary>Stacks a window that is not on the stack yet; a window that is closing stays off.</summary>
    public void PushWindow(Node window)
    {
        if (WindowStack.Contains(window) || window.IsDestroyed)
            return;
        if (window.GetComponent<WindowTransition>() is { removedWindow: true })
            return;
        SetLastWindow(window);
    }

    /// <summary>Moves or adds a window to the top; the window at stack index k gets depth k × 20.</summary>
    public void SetLastWindow(Node window)
    {
        var uiWindow = window.GetComponent<UIWindow>();
        if (uiWindow == null)
            return;
        var index = WindowStack.IndexOf(window);
        if (index >= 0)
        {
            if (index == WindowStack.Count - 1)
                return;
            WindowStack.RemoveAt(index);
            Redepth(index);
        }
        uiWindow.SetDepth(WindowStack.Count * DEPTH_RANGE);
        WindowStack.Add(window);
    }

    private void Redepth(int from)
    {
        for (var j = from; j < WindowStack.Count; j++)
            WindowStack[j].GetComponent<UIWindow>()?.SetDepth(j * DEPTH_RANGE);
    }

    public bool ContainsWindow(Node window) => WindowStack.Contains(window);

    public bool ContainsWindow(UIWindowType windowName)
    {
        foreach (var window in WindowStack)
            if (window.GetComponent<UIWindow>() is { } w && w.UIType == (int)windowName)
                return true;
        return false;
    }

    /// <summary>The first stacked window, from the bottom, named after that type.</summary>
    public Node? FindWindow(UIWindowType windowType)
    {
        var name = EnumHelper.FastToString(windowType);
        foreach (var window in WindowStack)
            if (window.Name == name)
                return window;
        return null;
    }

    // ---- closing -----------------------------------------------------------------------------

    /// <summary>Closes one window, wherever it is on the stack or off it.</summary>
    public void CloseWindow(Node? window)
    {
        if (window == null)
            return;
        var index = WindowStack.IndexOf(window);
        if (index >= 0)
        {
            WindowStack.RemoveAt(index);
            Redepth(index);
        }
        Close(window);
        ChangeScreen();
    }

    /// <summary>Takes a window that was destroyed by other hands off the stack.</summary>
    internal void Forget(Node window)
    {
        var index = WindowStack.IndexOf(window);
        if (index < 0)
            return;
        WindowStack.RemoveAt(index);
        Redepth(index);
        ChangeScreen();
    }

    private static void Close(Node window)
    {
        if (!window.OnWindowRemove())
            Node.Destroy(window);
    }

    /// <summary>
    /// Only the topmost screen on the stack is active, whether or not popups lie above it; every
    /// screen below it is switched off.
    /// </summary>
    public void ChangeScreen()
    {
        var topScreenFound = false;
        for (var i = WindowStack.Count - 1; i >= 0; i--)
        {
            var window = WindowStack[i];
            if (window.GetWindowType() != WindowTransition.WindowType.Screen)
                continue;
            window.SetActive(!topScreenFound);
            topScreenFound = true;
        }
    }

    /// <summary>Closes the popups above the topmost screen.</summary>
    public void CloseAllPopup()
    {
        _closing.Clear();
        for (var i = WindowStack.Count - 1; i >= 0; i--)
        {
            if (WindowStack[i].GetWindowType() != WindowTransition.WindowType.Popup)
                break;
            _closing.Add(WindowStack[i]);
        }
        CloseCollected();
    }

    /// <summary>Closes every window on the stack, the top first.</summary>
    public void CloseAllWindow()
    {
        _closing.Clear();
        for (var i = WindowStack.Count - 1; i >= 0; i--)
            _closing.Add(WindowStack[i]);
        CloseCollected();
    }

    private void CloseCollected()
    {
        foreach (var window in _closing)
        {
            WindowStack.Remove(window);
            Close(window);
        }
        _closing.Clear();
    }

    // ---- the back key ------------------------------------------------------------------------

    /// <summary>
    /// The back key: the top window may handle it; else a popup closes, a stacked screen closes
    /// behind the fade cover, and on the last window the player is asked whether to quit.
    /// </summary>
    public void OnBackButtonPressed()
    {
        // A screen drawn above the windows (an ad, a service's dialog) answers it first.
        if (BackKeyAbove?.Invoke() == true)
            return;
        // While the busy overlay holds the interface, the back key is blocked with the rest of the input.
        if (Loading.IsBusy)
            return;
        WindowSound.Play(WindowSound.Click);
        var top = PeekWindow();
        if (top == null)
            return;
        if (top.GetComponent<UIWindow>() is { } window && window.BackBtnAction())
            return;
        if (WindowStack.Count > 1)
        {
            if (top.GetWindowType() == WindowTransition.WindowType.Popup)
                CloseWindow(PopWindow());
            else
                FadeInOutScreen(() => CloseWindow(PopWindow()), null);
            return;
        }
        var quit = SpawnUIScreen(UIWindowType.QuitPopup, true, [false]);
        quit?.GetComponent<IConfirmPopup>()?.SetCallBack(SaveAndQuit, null);
    }

    private static void SaveAndQuit()
    {
        QVRecord.SaveData();
        if (Platform.HasOS)
            Platform.OS.Quit();
    }

    private void ShowWarning(string term)
    {
        if (SpawnUIScreen(UIWindowType.WarningMessagePopup, true, [Localization.Get(term)]) == null)
            Logger.Warning(term);
    }

    // ---- refresh -----------------------------------------------------------------------------

    /// <summary>Asks every stacked window, bottom first, to show the player's data afresh.</summary>
    public override void Refresh()
    {
        base.Refresh();
        _refreshing.Clear();
        _refreshing.AddRange(WindowStack);
        foreach (var window in _refreshing)
            window.GetComponent<UIWindow>()?.Refresh();
        _refreshing.Clear();
    }
}
