using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The title as a new player first sees it: the consent question over the stage.</summary>
public sealed class TitleSamples : IWindowSamples
{
    public IEnumerable<WindowSample> Samples() =>
    [
        new(Type.Title),
    ];
}
