namespace Quorval;

/// <summary>The event a window raises with its new depth; a template wires it to its logic's SetDepth.</summary>
public sealed class SetDepthEvent
{
    private Action<int>? _listeners;

    public SetDepthEvent()
    {
    }

    public SetDepthEvent(Action<int> listener) => _listeners = listener;

    public void AddListener(Action<int> listener) => _listeners += listener;

    public void RemoveListener(Action<int> listener) => _listeners -= listener;

    public void Invoke(int depth) => _listeners?.Invoke(depth);
}
