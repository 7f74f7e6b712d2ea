using System.Numerics;

namespace Quorval;

/// <summary>One finger in one frame: its id, its phase and where it is, in screen pixels from the bottom-left corner.</summary>
public readonly record struct AxisTouch(int fingerId, TouchPhase phase, Vector2 position);
