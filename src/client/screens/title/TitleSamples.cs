using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The title as the player first sees it, and once it takes the tap.</summary>
public sealed class TitleSamples : IWindowSamples
{
    public IEnumerable<WindowSample> Samples() =>
    [
        new(Type.Title),
        new(Type.Title, "ready") { Fill = window => window.GetComponent<Title>()!.TouchEnable(), Seconds = 2 },
    ];
}
