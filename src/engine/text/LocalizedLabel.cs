namespace GlowTrail.Engine;

/// <summary>
/// A label bound to a term: it shows the term's text in the current language, used as a format
/// with <see cref="Arguments"/> when there are any, and follows every change of language. Bound to
/// no term (""), it keeps whatever text code gives it.
/// </summary>
public class LocalizedLabel : Label
{
    private readonly Action _onLanguageChanged;
    private string _term = "";
    private object?[] _arguments = [];

    public LocalizedLabel() => _onLanguageChanged = Resolve;

    public string Term
    {
        get => _term;
        set => SetTerm(value ?? "", _arguments);
    }

    public IReadOnlyList<object?> Arguments => _arguments;

    /// <summary>Binds the label to a term and the values for its format, and shows it at once.</summary>
    public void SetTerm(string term, params object?[] arguments)
    {
        _term = term;
        _arguments = arguments;
        if (term.Length == 0)
            Text = "";
        else
            Resolve();
    }

    private void Resolve()
    {
        if (_term.Length > 0)
            Text = _arguments.Length == 0 ? Localization.Get(_term) : Localization.Format(_term, _arguments);
    }

    protected override void OnTextsChanged() => Resolve();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Localization.LanguageChanged += _onLanguageChanged;
        Resolve();
    }

    protected internal override void OnDisable()
    {
        Localization.LanguageChanged -= _onLanguageChanged;
        base.OnDisable();
    }
}
