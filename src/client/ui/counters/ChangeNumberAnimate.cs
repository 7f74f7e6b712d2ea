using System.Globalization;
using GlowTrail.Client.Game;
using GlowTrail.Client.UI.Layout;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Counters;

/// <summary>
/// A number label that counts from the value it shows to a new one over <see cref="animationTime"/>
/// instead of jumping, blending linearly on the frame time. Values are decimals, exact for every
/// 64-bit counter of the game. Large numbers may be written with unit marks: with
/// <see cref="markSize"/> and <see cref="markShowDiv"/> as long as <see cref="mark"/>, the highest
/// threshold reached picks the divisor and the mark; with <see cref="mark"/> alone the number is cut
/// into thousands and each mark names one more group ("12.34K", "11M").
/// <see cref="PrintType.Nomal"/> writes a count in progress with its decimals; whole amounts use
/// <see cref="PrintType.Number"/>.
/// </summary>
public sealed partial class ChangeNumberAnimate : Component
{
    public const float DefaultAnimationTime = 0.7f;

    private const decimal Thousand = 1000;

    /// <summary>Above this top group the automatic units write the value one unit lower, without decimals.</summary>
    private const decimal SmallTopGroup = 10;

    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    private decimal _prevValue;
    private decimal _currentValue;
    private decimal _nextValue;
    private bool _isChangeValue;
    private float _animateTimer;
    private bool _isPlaying;
    private Label? m_uiLabel;

    /// <summary>A row to lay out again after each text change, so the row re-centres as the number widens.</summary>
    public AlignTools? alignTool;

    /// <summary>Unit texts; with the two lists below, one per threshold.</summary>
    public List<string> mark = [];

    /// <summary>The divisor of each unit.</summary>
    public List<int>? markSize;

    /// <summary>The least value each unit is shown for.</summary>
    public List<long>? markShowDiv;

    public float animationTime = DefaultAnimationTime;

    /// <summary>Texts before and after the number: colour markup, a currency sign.</summary>
    public string FrontStr = "";

    public string BackStr = "";

    public float prefixPlaySpeed = 1;

    public PrintType CurrentPrintType = PrintType.Nomal;

    public PlayMode m_playMode = PlayMode.Auto;

    /// <summary>
    /// Writes the number with the language's unit marks (<see cref="Amounts.Marks"/>) whenever the
    /// full number would make the label shrink its text, so a counter stays readable at any amount.
    /// </summary>
    public bool shortenToFit;

    public decimal prevValue => _prevValue;

    public decimal currentValue => _currentValue;

    public decimal nextValue => _nextValue;

    public bool isChangeValue => _isChangeValue;

    public float animateTimer => _animateTimer;

    public bool isPlaying => _isPlaying;

    public Label? label => m_uiLabel ??= GetComponent<Label>();

    /// <summary>Counts to <paramref name="value"/>; the value already shown or counted to only redraws.</summary>
    public void SetValue(decimal value)
    {
        var against = _isChangeValue ? _nextValue : _currentValue;
        if (value == against)
        {
            _SetLabelText();
            return;
        }
        _nextValue = value;
        _prevValue = _currentValue;
        _animateTimer = 0;
        _isChangeValue = true;
        if (m_playMode == PlayMode.Auto)
            _isPlaying = true;
    }

    public void SetValue(decimal value, float time)
    {
        animationTime = time;
        SetValue(value);
    }

    /// <summary>Shows <paramref name="value"/> at once; <paramref name="force"/> writes its whole part as plain digits.</summary>
    public void SetText(decimal value, bool force)
    {
        _prevValue = _currentValue;
        _currentValue = _nextValue = value;
        _isChangeValue = false;
        _isPlaying = false;
        if (force)
        {
            if (label != null)
                label.Text = decimal.Truncate(value).ToString(s_invariant);
            alignTool?.SetAllign();
        }
        else
        {
            _SetLabelText();
        }
    }

    public void Play()
    {
        if (!_isChangeValue)
            return;
        _isPlaying = true;
        Node.SetActive(true);
    }

    public void Stop() => _isPlaying = false;

    public void ResetText()
    {
        _prevValue = _currentValue = 0;
        _SetLabelText();
        _isChangeValue = false;
    }

    public void SetPrintType(PrintType type) => CurrentPrintType = type;

    protected override void Update()
    {
        if (!_isPlaying || !_isChangeValue)
            return;
        var step = Scene!.Time.DeltaTime * prefixPlaySpeed;
        // The count's first frame only starts the clock, so the value the count started from shows for a frame.
        if (_animateTimer == 0)
        {
            _animateTimer += step;
            return;
        }
        if (_animateTimer < animationTime)
        {
            _animateTimer += step;
            var p = animationTime <= 0 ? 1f : MathF.Min(_animateTimer / animationTime, 1);
            _currentValue = _prevValue + (_nextValue - _prevValue) * (decimal)p;
            _SetLabelText();
            return;
        }
        _currentValue = _nextValue;
        _SetLabelText();
        _isChangeValue = false;
        _isPlaying = false;
    }

    private void _SetLabelText()
    {
        var text = Format(_currentValue);
        if (text == null)
            return;
        if (label != null)
        {
            label.Text = text;
            if (shortenToFit && mark.Count == 0 && label.PrintedScale < 1)
            {
                var marks = Amounts.Marks();
                label.Text = ThousandsUnits(_currentValue, marks);
                // Still too wide in this language's face: the top unit alone, without decimals.
                if (label.PrintedScale < 1)
                    label.Text = TopUnit(_currentValue, marks);
            }
        }
        alignTool?.SetAllign();
    }

    /// <summary>The label's text for a value, or null for a print type that leaves the text alone.</summary>
    public string? Format(decimal v)
    {
        if (!Enum.IsDefined(CurrentPrintType))
            return null;
        var n = mark.Count;
        if (n >= 1 && markSize?.Count == n && markShowDiv?.Count == n)
            return CustomUnits(v) ?? Plain(v);
        if (n >= 1)
            return ThousandsUnits(v, mark);
        return Plain(v);
    }

    private string Plain(decimal v) => CurrentPrintType switch
    {
        PrintType.Number => string.Format(s_invariant, "{0}{1:N0}{2}", FrontStr, v, BackStr),
        PrintType.Percentage => string.Format(s_invariant, "{0}{1:P1}{2}", FrontStr, v, BackStr),
        _ => string.Format(s_invariant, "{0}{1}{2}", FrontStr, v, BackStr),
    };

    /// <summary>The highest unit whose threshold the value reaches, or null for none (a unit without a divisor is skipped).</summary>
    private string? CustomUnits(decimal v)
    {
        for (var i = mark.Count - 1; i >= 0; i--)
        {
            if (markShowDiv![i] > v || markSize![i] == 0)
                continue;
            var q = decimal.Floor(v / markSize[i]);
            var format = CurrentPrintType switch
            {
                PrintType.Number => "{0}{1:N0}{2}{3}",
                PrintType.Percentage => "{0}{1:P1}{2}{3}",
                _ => "{0}{1}{2}{3}",
            };
            return string.Format(s_invariant, format, FrontStr, q, mark[i], BackStr);
        }
        return null;
    }

    /// <summary>The value in whole units of the largest mark it reaches ("123B"), the shortest form a counter takes.</summary>
    private string TopUnit(decimal v, IReadOnlyList<string> marks)
    {
        var c = 0;
        while (c < marks.Count && v >= Thousand)
        {
            v = decimal.Floor(v / Thousand);
            c++;
        }
        return c == 0
            ? string.Format(s_invariant, "{0}{1:N0}{2}", FrontStr, v, BackStr)
            : string.Format(s_invariant, "{0}{1:N0}{2}{3}", FrontStr, v, marks[c - 1], BackStr);
    }

    /// <summary>
    /// Groups of three digits, lowest first, in one slot more than there are marks; the top slot takes
    /// whatever lies above it. A top group above ten shows with two decimals cut from the group below
    /// ("12.34K"); up to ten, the value shows one unit lower in whole numbers ("1000K"), or in full
    /// below a million.
    /// </summary>
    private string ThousandsUnits(decimal v, IReadOnlyList<string> mark)
    {
        var marks = mark.Count;
        Span<decimal> g = stackalloc decimal[marks + 1];
        var c = 0;
        for (var j = 0; j <= marks; j++)
        {
            c = j;
            if (v < Thousand)
            {
                g[j] = v;
                v = 0;
                break;
            }
            g[j] = v % Thousand;
            v = decimal.Floor(v / Thousand);
        }
        if (v > 0)
            g[c] += v * Thousand;

        if (c == 0)
            return string.Format(s_invariant, "{0}{1:N0}{2}", FrontStr, g[0], BackStr);
        if (g[c] > SmallTopGroup)
        {
            var shown = decimal.Floor((g[c] + g[c - 1] / Thousand) * 100) / 100;
            return string.Format(s_invariant, "{0}{1:#.##}{2}{3}", FrontStr, shown, mark[c - 1], BackStr);
        }
        if (c > 1)
            return string.Format(s_invariant, "{0}{1:#.##}{2}{3}", FrontStr, g[c] * Thousand + g[c - 1], mark[c - 2], BackStr);
        return string.Format(s_invariant, "{0}{1:N0}{2}", FrontStr, g[1] * Thousand + g[0], BackStr);
    }
}
