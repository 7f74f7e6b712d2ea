namespace GlowTrail.Engine;

/// <summary>
/// The components that get one frame hook. Removal only unmarks; the list is compacted as it is
/// walked, so that components can come and go in the middle of a pass.
/// </summary>
internal sealed class HookList(Component.Hooks hook)
{
    private readonly List<Component> _items = [];

    public int Count => _items.Count;

    public void Add(Component c)
    {
        if ((c.Listed & hook) != 0)
            return;
        c.Listed |= hook;
        _items.Add(c);
    }

    /// <summary>Runs the hook on every listed component that is still live and started.</summary>
    public void Run()
    {
        var count = _items.Count;
        var keep = 0;
        for (var i = 0; i < count; i++)
        {
            var c = _items[i];
            if (!c.EnabledLive || c.IsDestroyed)
            {
                c.Listed &= ~hook;
                continue;
            }
            _items[keep++] = c;
            if (!c.Started)
                continue;
            try
            {
                switch (hook)
                {
                    case Component.Hooks.Update:
                        c.Update();
                        break;
                    case Component.Hooks.Animate:
                        c.Animate();
                        break;
                    case Component.Hooks.LateUpdate:
                        c.LateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                Logger.Exception(e, $"{hook} of {c}");
            }
        }
        // Components added during the pass sit after the old count; keep them.
        var added = _items.Count - count;
        for (var j = 0; j < added; j++)
            _items[keep + j] = _items[count + j];
        _items.RemoveRange(keep + added, _items.Count - keep - added);
    }
}
