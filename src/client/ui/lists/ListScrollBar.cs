using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Lists;

/// <summary>A scroll indicator that slides along one axis of its parent for a value from 0 to 1.</summary>
public sealed class ListScrollBar : Component
{
    private Node? m_cachedTransform;

    /// <summary>0 slides along x; any other value along y.</summary>
    public int scrollDir;

    /// <summary>The length of the track, in interface units.</summary>
    public float scrollLength;

    public Node cachedTransform => m_cachedTransform ??= Node;

    /// <summary>Value 0 puts the indicator at +half the length, 0.5 at the centre, 1 at −half.</summary>
    public void SetValue(float value)
    {
        var along = scrollLength * (0.5f - value);
        cachedTransform.LocalPosition = scrollDir == 0 ? new(along, 0, 0) : new(0, along, 0);
    }
}
