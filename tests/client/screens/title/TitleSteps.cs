using GlowTrail.Client.Online.Local;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.Screens.Title;

/// <summary>The title as a returning player passes it: consent asked before, then a tap once it takes one.</summary>
internal static class TitleSteps
{
    /// <summary>The title's start-up on the local services takes a few frames; this is far more.</summary>
    private const int MostSteps = 100;

    private const double Step = 0.05;

    /// <summary>The consent question was answered on an earlier run, so the title does not wait for it.</summary>
    public static void RememberConsent() => Preferences.SetInt(LocalConsent.StateKey, LocalConsent.Personalized);

    /// <summary>Waits until the title takes a tap, then taps it.</summary>
    public static void TapThrough(Action<double> advance, Action<Node> tap)
    {
        for (var i = 0; i < MostSteps && !TakesTap; i++)
            advance(Step);
        Assert.True(TakesTap, "the title takes a tap");
        tap(Quorval.Title.Instance!.Node.FindDeep("TouchArea")!);
    }

    private static bool TakesTap => Quorval.Title.HasInstance && Quorval.Title.Instance!.touchCollider is { Enabled: true };
}
