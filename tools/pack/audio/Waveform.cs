/*
 * Wave shapes for an instrument's oscillators; SynthRenderer renders Noise through its default
 * arm.
 */
namespace GlowTrail.Tools.Pack;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
