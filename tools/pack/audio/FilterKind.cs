/*
 * Names the filters an instrument can have.
 */
namespace GlowTrail.Tools.Pack;

public enum FilterKind
{
    /// <summary>
    /// Being the zero value, this is what an instrument without a filter line has.
    /// </summary>
    None,
    Lowpass,
    Highpass,
    Bandpass,
}
