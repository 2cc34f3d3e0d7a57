namespace Slipvault.Engine.Core;

/// <summary>Anything attached to a scene object: behaviours, renderers, colliders, widgets.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public GameHost Host => GameObject.Host;

    private bool enabled = true;

    /// <summary>A disabled component is skipped by the engine; a behaviour gets no hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            // A collider switched on or off changes what the contact pass may meet.
            gameObject?.Host.Physics.Changed();
        }
    }

    internal bool IsAttached => gameObject != null;

    /// <summary>Set as its destroyed object lets it go; the engine's lists drop it in one sweep afterwards.</summary>
    internal bool Detached { get; set; }

    /// <summary>Its place among its object's components, in the order they were added.</summary>
    internal int Place { get; set; }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && gameObject != null && gameObject.ActiveInHierarchy && !gameObject.IsDestroyed;

    public string Tag => GameObject.Tag;

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Called once when the component is attached (before any behaviour hook).</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the owning object is destroyed, after behaviours' OnDestroy.</summary>
    protected internal virtual void OnDetached()
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}
