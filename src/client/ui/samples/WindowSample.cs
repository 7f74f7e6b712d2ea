using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.UI;

/// <summary>
/// One picture of a window for the gallery: the window type, the state it shows ("" for the window
/// as it opens; a tab or a state otherwise, which names the picture "{type}-{state}"), the data list
/// it is opened with, and what is done to it once open (texts set, a tab pressed). The data is made
/// when the picture is taken, in the picture's language, with the game's records fresh.
/// </summary>
public sealed record WindowSample(UIManager.UIWindowType Type, string State = "")
{
    public Func<object[]> Data { get; init; } = () => [];

    public Action<Node>? Fill { get; init; }

    /// <summary>Seconds the window runs before the picture: past its opening, before it goes.</summary>
    public double Seconds { get; init; } = DefaultSeconds;

    /// <summary>The opening takes 0.45 s; a little more lets every tween settle.</summary>
    public const double DefaultSeconds = 0.6;

    /// <summary>The picture's file name, without its extension.</summary>
    public string FileName => State.Length == 0 ? EnumHelper.FastToString(Type) : EnumHelper.FastToString(Type) + "-" + State;
}
