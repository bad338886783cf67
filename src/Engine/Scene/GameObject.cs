namespace WhiskerHeights.Engine.Scene;

/// <summary>
/// A named object in a scene, with a <see cref="Transform"/>, child objects and components.
/// An object is made in the scene it belongs to, or in the active scene of the world it is given.
/// </summary>
public sealed class GameObject
{
    private static int nextInstanceId;
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    /// <summary>
    /// Cached from activeSelf and the parent's flag so that reads need no climb; it stays right
    /// only if PropagateActive runs after a change of activeSelf or parent.
    /// </summary>
    private bool activeInHierarchy = true;

    /// <summary>Makes a root object in the active scene of <paramref name="world"/> (templates and pooled objects).</summary>
    public GameObject(string name, World world, Transform? transform = null)
        : this(name, world.Scenes.ActiveScene, transform)
    {
    }

    /// <summary>Makes a root object in <paramref name="scene"/> (a scene's builder makes its objects in the scene it builds).</summary>
    public GameObject(string name, Scene scene, Transform? transform = null)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref nextInstanceId);
        World = scene.World;
        Transform = transform ?? new Transform();
        Transform.GameObject = this;
        Scene = scene;
        Scene.AddRoot(this);
    }

    public string Name { get; set; }

    /// <summary>Unique for the life of the process.</summary>
    public int InstanceId { get; }

    public World World { get; }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its parents are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public IReadOnlyList<Component> Components => components;

    public override string ToString() => $"{Name} ({InstanceId})";

    /// <summary>Full path from the scene root, e.g. "Canvas/Main/Start".</summary>
    public string Path => Transform.Parent == null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Transform.ShownOrHidden();
        PropagateActive();
    }

    internal void PropagateActive()
    {
        // A root counts as having an active parent. Under an inactive parent, SetActive(true) on a
        // child gives true && false = false, so its components wait until the parent is activated.
        bool now = activeSelf && (Transform.Parent?.GameObject.activeInHierarchy ?? true);
        // With this flag unchanged, nothing the children's flags depend on has changed, so the
        // walk stops here.
        if (now == activeInHierarchy) return;
        // Set before the loops because World.Activate returns early while ActiveInHierarchy is
        // false.
        activeInHierarchy = now;
        if (now)
        {
            for (int i = 0; i < components.Count; i++) World.Activate(components[i]);
        }
        else
        {
            for (int i = 0; i < components.Count; i++) World.Deactivate(components[i]);
        }
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++) kids[i].GameObject.PropagateActive();
    }

    internal void RefreshComponent(Component c)
    {
        if (c.IsActiveAndEnabled) World.Activate(c); else World.Deactivate(c);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component instance made by the caller (used by templates that configure before adding).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        // Set before activation, since Awake and OnEnable reach the object through it. On an
        // inactive object both hooks wait for PropagateActive.
        component.GameObject = this;
        components.Add(component);
        if (activeInHierarchy) World.Activate(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            // Destroyed components can still be listed, during their own teardown or on a
            // destroyed object, so they are skipped; disabled ones are returned.
            if (components[i] is T t && !components[i].destroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object cuts off its whole subtree, as no descendant can be active in the
        // hierarchy.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !activeInHierarchy) return into;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
        }
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++) kids[i].GameObject.GetComponentsInChildren(includeInactive, into);
        return into;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and, unlike the child searches, ignores the active state.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant object by a slash-separated path.</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    /// <summary>Destroys the object, its children and their components at once. Safe to call twice.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.DestroyTree();
        obj.Transform.DetachForDestroy();
        obj.Scene.RemoveRoot(obj);
    }

    /// <summary>Destroys one component.</summary>
    public static void Destroy(Component? c)
    {
        if (c == null || c.destroyed) return;
        c.GameObject.World.DestroyComponent(c);
        c.GameObject.components.Remove(c);
    }

    private void DestroyTree()
    {
        var kids = Transform.Children;
        // Descendants go first, so a parent's OnDestroy runs after theirs.
        for (int i = kids.Count - 1; i >= 0; i--) kids[i].GameObject.DestroyTree();
        for (int i = components.Count - 1; i >= 0; i--) World.DestroyComponent(components[i]);
        IsDestroyed = true;
        // Written directly because DestroyComponent has already deactivated the components.
        activeInHierarchy = false;
    }

    internal void SetSceneRecursive(Scene scene)
    {
        // Changes only the Scene properties; callers keep the scenes' root lists in step.
        Scene = scene;
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++) kids[i].GameObject.SetSceneRecursive(scene);
    }

    /// <summary>Moves a root object to another scene (used by DontDestroyOnLoad).</summary>
    internal void MoveToScene(Scene scene)
    {
        // Climbs to the top, so passing a child moves its whole tree.
        var root = this;
        while (root.Transform.Parent != null) root = root.Transform.Parent.GameObject;
        // Must precede SetSceneRecursive, which overwrites the Scene whose list still holds this
        // root.
        root.Scene.RemoveRoot(root);
        root.SetSceneRecursive(scene);
        scene.AddRoot(root);
    }
}
