using System.Numerics;

namespace GlowTrail.Engine;

/// <summary>
/// One object of the scene tree: a transform (position, rotation about z, scale), an active flag,
/// a layer and a tag, children, and the components that give it behaviour. A node that is not under
/// a scene's root is detached: templates build detached trees, and nothing in one wakes until it
/// is attached.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Vector3 _localPosition;
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;
    private bool _worldDirty = true;
    private bool _activeSelf = true;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    /// <summary>A free-form tag; the game matches some drop targets by it.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer 0 to 31; cameras draw and pick the layers in their mask.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    public Node GetChild(int index) => _children[index];

    /// <summary>The scene this node lives in, or null while detached.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    // ---- activity ------------------------------------------------------------------------

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active, whether attached or not.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Active in the hierarchy and attached to a scene: its components run.</summary>
    public bool IsLive => ActiveInHierarchy && Scene != null && !IsDestroyed;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        var was = ActiveInHierarchy;
        var now = active && (Parent?.ActiveInHierarchy ?? true);
        if (was != now)
            ChangeHierarchyActivity(now);
    }

    private void ChangeHierarchyActivity(bool now)
    {
        if (now)
        {
            SetHierarchyFlag(this, true);
            if (Scene != null)
                Scene.Lifecycle.Activate(this);
        }
        else
        {
            if (Scene != null)
                Scene.Lifecycle.Deactivate(this);
            SetHierarchyFlag(this, false);
        }
    }

    private static void SetHierarchyFlag(Node node, bool parentActive)
    {
        node.ActiveInHierarchy = parentActive && node._activeSelf;
        foreach (var child in node._children)
            SetHierarchyFlag(child, node.ActiveInHierarchy);
    }

    // ---- hierarchy -----------------------------------------------------------------------

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (or detaches it for null). With
    /// <paramref name="keepWorld"/> its world position, rotation and scale stay as they were.
    /// Joining a scene wakes the subtree; leaving one switches it off.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant.");

        Vector2 worldPos = default;
        float worldRot = 0;
        Vector2 worldScale = default;
        if (keepWorld)
        {
            worldPos = Position2;
            worldRot = WorldRotation;
            worldScale = LossyScale;
        }

        var oldScene = Scene;
        var wasLive = IsLive;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        var newScene = parent?.Scene;
        var nowActive = _activeSelf && (parent?.ActiveInHierarchy ?? true);

        if (oldScene != newScene)
        {
            if (wasLive)
                oldScene!.Lifecycle.Deactivate(this);
            SetScene(this, newScene);
            SetHierarchyFlag(this, parent?.ActiveInHierarchy ?? true);
            if (newScene != null && nowActive)
                newScene.Lifecycle.Activate(this);
        }
        else if (ActiveInHierarchy != nowActive)
        {
            ChangeHierarchyActivity(nowActive);
        }

        if (keepWorld)
        {
            var parentScale = parent?.LossyScale ?? Vector2.One;
            _localScale = new Vector2(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y);
            _localRotation = worldRot - (parent?.WorldRotation ?? 0);
            Position2 = worldPos;
        }
        MarkDirty();
    }

    /// <summary>Puts <paramref name="child"/> under this node and returns the child.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Puts several children under this node, in order, and returns this node, for trees built in code.</summary>
    public Node With(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            child.SetParent(this);
        return this;
    }

    /// <summary>Makes this node the last (topmost in draw order among equals) of its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null)
            return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    internal void AttachToScene(Scene scene)
    {
        SetScene(this, scene);
        if (ActiveInHierarchy)
            scene.Lifecycle.Activate(this);
    }

    private static void SetScene(Node node, Scene? scene)
    {
        node.Scene = scene;
        foreach (var child in node._children)
            SetScene(child, scene);
    }

    /// <summary>Finds a descendant by a "/"-separated path of child names.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node._children)
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            if (next == null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first descendant of that name, depth first, or null.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
                return child;
            var found = child.FindDeep(name);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The names from the root down, joined with "/"; for messages and tests.</summary>
    public string PathName => Parent == null || Parent == Scene?.Root ? Name : Parent.PathName + "/" + Name;

    public bool IsChildOf(Node ancestor)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == ancestor)
                return true;
        return false;
    }

    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent != null)
                n = n.Parent;
            return n;
        }
    }

    // ---- components ----------------------------------------------------------------------

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made elsewhere. On a live node it wakes and is enabled at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to \"{component.Node.Name}\".");
        component.Node = this;
        _components.Add(component);
        if (IsLive)
            Scene!.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list;
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in _children)
            child.GetComponentsInChildren(includeInactive, results);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    // ---- destruction ---------------------------------------------------------------------

    /// <summary>Destroys the node and its subtree at the end of the frame (at once while detached).</summary>
    public static void Destroy(Node? node)
    {
        if (node == null || node.IsDestroyed || node.DestroyQueued)
            return;
        if (node.Scene == null)
        {
            node.DestroyNow();
            return;
        }
        node.DestroyQueued = true;
        node.Scene.Lifecycle.QueueDestroy(node);
    }

    /// <summary>Destroys at once: disable and destroy hooks run, the node leaves its parent.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        if (IsLive)
            Scene!.Lifecycle.Deactivate(this);
        Scene?.Lifecycle.DestroySubtree(this);
        MarkDestroyed(this);
        Parent?._children.Remove(this);
        Parent = null;
        SetScene(this, null);
    }

    private static void MarkDestroyed(Node node)
    {
        node.IsDestroyed = true;
        foreach (var c in node._components)
            c.IsDestroyed = true;
        foreach (var child in node._children)
            MarkDestroyed(child);
    }

    // ---- transform -----------------------------------------------------------------------

    /// <summary>Position in the parent's space; z only orders drawing (larger z lies behind).</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Vector2 LocalPosition2
    {
        get => new(_localPosition.X, _localPosition.Y);
        set => LocalPosition = new Vector3(value, _localPosition.Z);
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;
            _localRotation = value;
            MarkDirty();
        }
    }

    public Node At(float x, float y)
    {
        LocalPosition = new Vector3(x, y, _localPosition.Z);
        return this;
    }

    /// <summary>Local to world: scale, then rotate, then translate, then the parent's.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldDirty)
                UpdateWorld();
            return _world;
        }
    }

    public float WorldZ
    {
        get
        {
            if (_worldDirty)
                UpdateWorld();
            return _worldZ;
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale)
        * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    private void UpdateWorld()
    {
        if (Parent == null)
        {
            _world = LocalMatrix;
            _worldZ = _localPosition.Z;
        }
        else
        {
            _world = LocalMatrix * Parent.WorldMatrix;
            _worldZ = _localPosition.Z + Parent.WorldZ;
        }
        _worldDirty = false;
    }

    private void MarkDirty()
    {
        if (_worldDirty)
            return;
        _worldDirty = true;
        foreach (var child in _children)
            child.MarkDirty();
        Version++;
    }

    /// <summary>Rises whenever this node's world transform may have changed.</summary>
    public int Version { get; private set; }

    /// <summary>World position.</summary>
    public Vector2 Position2
    {
        get
        {
            var m = WorldMatrix;
            return new Vector2(m.M31, m.M32);
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition2 = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition2 = Vector2.Transform(value, inv);
        }
    }

    public Vector3 Position
    {
        get
        {
            var p = Position2;
            return new Vector3(p, WorldZ);
        }
        set
        {
            Position2 = new Vector2(value.X, value.Y);
            LocalPosition = new Vector3(LocalPosition.X, LocalPosition.Y, value.Z - (Parent?.WorldZ ?? 0));
        }
    }

    public float WorldRotation => _localRotation + (Parent?.WorldRotation ?? 0);

    public Vector2 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    public override string ToString() => $"Node \"{Name}\"";
}
