namespace Quorval;

/// <summary>The event a window raises with its data list; a template wires it to its logic's ShowUI.</summary>
public sealed class SetParamEvent
{
    private Action<object[]>? _listeners;

    public SetParamEvent()
    {
    }

    public SetParamEvent(Action<object[]> listener) => _listeners = listener;

    public void AddListener(Action<object[]> listener) => _listeners += listener;

    public void RemoveListener(Action<object[]> listener) => _listeners -= listener;

    public void Invoke(object[] datas) => _listeners?.Invoke(datas);
}
