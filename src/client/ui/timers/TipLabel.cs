using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Timers;

/// <summary>
/// A ticker that slides a hint across its strip and shows the next hint each time it wraps round.
/// The hints are the terms "Tip_1" to "Tip_7", dealt from one pool that every ticker of the run
/// shares, so two tickers never show the same hint at once; a ticker gives its hint back before it
/// takes the next one and when it is destroyed.
/// </summary>
public sealed partial class TipLabel : Component
{
    public const int TipCount = 7;

    /// <summary>The half width of the road the ticker travels once it starts.</summary>
    public const float DefaultMapSize = 580;

    /// <summary>The hint numbers not on show.</summary>
    private static readonly List<int> m_tipPool = [];

    private static bool Inited;

    static TipLabel() => StaticState.Register(() =>
    {
        m_tipPool.Clear();
        Inited = false;
    });

    private Node? _cachedTransform;
    private float m_mapSize;
    private bool m_isStart;

    /// <summary>Units a second along x; negative moves left.</summary>
    public float speed;

    /// <summary>The hint on show, or −1 for none.</summary>
    public int currentTip = -1;

    public Label? tipLabel;

    /// <summary>
    /// The window the hint is seen through, as left and right x in the ticker's parent, or none.
    /// With one the road is measured from each hint: it wraps as soon as its last letter has left
    /// the window and the next comes in after <see cref="Breath"/>, so the strip is never long empty.
    /// Without one it travels the half width both ways, as <see cref="StartMove"/> sets.
    /// </summary>
    public (float Left, float Right)? window;

    /// <summary>The road between one hint leaving the window and the next coming in.</summary>
    public const float Breath = 40;

    private readonly Action _onLanguageChanged;

    public TipLabel() => _onLanguageChanged = ShowCurrentTip;

    public Node cachedTransform => _cachedTransform ??= Node;

    public bool IsMoving => m_isStart;

    /// <summary>The hints waiting to be shown, for the tests and the developer popup.</summary>
    public static IReadOnlyList<int> Pool => m_tipPool;

    protected override void Start()
    {
        if (!Inited)
        {
            Inited = true;
            for (var i = 1; i <= TipCount; i++)
                m_tipPool.Add(i);
        }
        StartMove(DefaultMapSize);
        RefreshTipLabel();
        if (window != null)
            Enter();
    }

    protected override void OnEnable() => Localization.LanguageChanged += _onLanguageChanged;

    protected override void OnDisable() => Localization.LanguageChanged -= _onLanguageChanged;

    public void StartMove(float mapSize)
    {
        m_mapSize = mapSize;
        m_isStart = true;
    }

    public void Stop() => m_isStart = false;

    protected override void Update()
    {
        if (!m_isStart)
            return;
        var node = cachedTransform;
        var p = node.LocalPosition;
        var x = p.X + speed * Scene!.Time.DeltaTime;
        if (window is { } seen && tipLabel != null)
        {
            node.LocalPosition = p with { X = x };
            var half = tipLabel.PrintedWidth / 2;
            if ((speed < 0 && x + half < seen.Left) || (speed > 0 && x - half > seen.Right))
            {
                RefreshTipLabel();
                Enter();
            }
            return;
        }
        var wrapped = false;
        if (speed < 0 && x < -m_mapSize)
        {
            x += 2 * m_mapSize;
            wrapped = true;
        }
        else if (speed > 0 && x > m_mapSize)
        {
            x -= 2 * m_mapSize;
            wrapped = true;
        }
        node.LocalPosition = p with { X = x };
        if (wrapped)
            RefreshTipLabel();
    }

    /// <summary>Gives the hint back and takes another at random; with the pool empty the text stays.</summary>
    public void RefreshTipLabel()
    {
        ReturnTipNumber();
        if (m_tipPool.Count == 0)
        {
            currentTip = -1;
            return;
        }
        var at = m_tipPool.Count == 1 ? 0 : Util.Rand(0, m_tipPool.Count - 1);
        currentTip = m_tipPool[at];
        m_tipPool.RemoveAt(at);
        ShowCurrentTip();
    }

    /// <summary>Puts the hint on show a breath outside the window, on the side it comes in from.</summary>
    private void Enter()
    {
        if (window is not { } seen || tipLabel == null)
            return;
        var half = tipLabel.PrintedWidth / 2;
        var x = speed < 0 ? seen.Right + Breath + half : seen.Left - Breath - half;
        cachedTransform.LocalPosition = cachedTransform.LocalPosition with { X = x };
    }

    private void ShowCurrentTip()
    {
        if (currentTip > 0 && tipLabel != null)
            tipLabel.Text = Localization.Get(TermOf(currentTip));
    }

    public void ReturnTipNumber()
    {
        if (currentTip > 0 && !m_tipPool.Contains(currentTip))
            m_tipPool.Add(currentTip);
    }

    public static string TermOf(int tip) => "Tip_" + tip;

    protected override void OnDestroy() => ReturnTipNumber();
}
