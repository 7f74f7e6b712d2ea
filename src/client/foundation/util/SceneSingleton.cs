using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The lookup both singleton bases share: whether an instance still lives, and finding the one in
/// the scene or making a node named by the type's full name to carry it.
/// </summary>
public static class SceneSingleton
{
    public static bool IsAlive(Component? instance) => instance != null && !instance.IsDestroyed && !instance.Node.IsDestroyed;

    public static T FindOrCreate<T>()
        where T : Component, new()
    {
        var scene = Scene.Current ?? throw new InvalidOperationException($"{typeof(T).Name} needs a running scene.");
        if (scene.Root.GetComponentInChildren<T>() is { } found)
            return found;
        var node = new Node(typeof(T).FullName ?? typeof(T).Name);
        var made = node.AddComponent<T>();
        scene.Add(node);
        return made;
    }
}
