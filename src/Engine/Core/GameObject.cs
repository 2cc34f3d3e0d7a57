namespace Slipvault.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a place in the hierarchy,
/// a transform and components. Create them through <see cref="GameHost.Create"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private readonly List<GameObject> children = new();
    private bool activeSelf = true;

    internal GameObject(GameHost host, string name, GameObject? parent, long id)
    {
        Host = host;
        Name = name;
        Id = id;
        Transform = new Transform(this);
        if (parent != null)
            SetParent(parent);
    }

    public GameHost Host { get; }

    /// <summary>Creation order; also the deterministic order of every engine pass.</summary>
    public long Id { get; }

    public string Name { get; set; }

    /// <summary>The tag of an object given none.</summary>
    public const string NoTag = "Untagged";

    private string tag = NoTag;

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value)
                return;
            var from = tag;
            tag = value;
            Host.Index.Retag(this, from, value);
        }
    }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene load this object belongs to; objects kept across loads have none.</summary>
    public int SceneGeneration { get; internal set; }

    public bool KeptAcrossLoads { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Its components have had OnDestroy and been detached.</summary>
    internal bool TornDown { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o.activeSelf)
                    return false;
            return true;
        }
    }

    /// <summary>Hides or shows this object and its children to every update, contact and drawing.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        Host.Physics.Changed();
        Host.OnActiveChanged(this, active);
    }

    public void SetParent(GameObject? parent)
    {
        if (Parent == parent)
            return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException("An object cannot be its own ancestor.");
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Host.Physics.HierarchyChanged();
    }

    /// <summary>Adds a component; a behaviour's creation hooks run at the engine's next defined point.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        component.Place = components.Count;
        components.Add(component);
        component.OnAttached();
        Host.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t)
                return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>Finds a direct or deeper child by name (depth first).</summary>
    public GameObject? FindChild(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name)
                return children[i];
            var deeper = children[i].FindChild(name);
            if (deeper != null)
                return deeper;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Adds a child object.</summary>
    public GameObject AddChild(string name) => Host.Create(name, this);

    public override string ToString() => Name;
}
