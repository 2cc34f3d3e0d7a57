namespace Slipvault.Engine.Core;

/// <summary>
/// The base class of all game code. The engine calls the hooks at fixed points of the frame
/// (see <see cref="GameHost.RunFrame"/>); a disabled behaviour or one on an inactive object gets none.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Created;
    internal bool Started;
    internal bool InHostList;

    public GameTime Time => Host.Time;

    public InputState Input => Host.Input;

    public Log Log => Host.Log;

    public SceneManager Scenes => Host.Scenes;

    public PhysicsWorld Physics => Host.Physics;

    public PreferenceStore Prefs => Host.Prefs;

    /// <summary>Early creation: as the object comes into being.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Late creation: after every object of the same scene ran OnCreate, before the first frame.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>
    /// Once a frame, after the input state is filled and every object has started, before the physics steps:
    /// input read here is carried out by this same frame's steps.
    /// </summary>
    protected internal virtual void OnInput()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnAfterFrame()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The application is closing.</summary>
    protected internal virtual void OnQuit()
    {
    }

    /// <summary>Starts a timed sequence; it runs to its first wait at once.</summary>
    public void StartSequence(IEnumerator<Wait> sequence) => Host.Sequences.Start(this, sequence);

    /// <summary>Calls the action after this many seconds of scaled game time.</summary>
    public void Invoke(Action action, float delay) => Host.Sequences.Invoke(this, action, delay, -1f);

    /// <summary>Calls the action after the delay, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate) =>
        Host.Sequences.Invoke(this, action, delay, rate <= 0 ? GameTime.FixedStep : rate);

    /// <summary>Cancels every delayed and repeated call of this behaviour.</summary>
    public void CancelInvoke() => Host.Sequences.CancelInvokes(this, null);

    /// <summary>Cancels the delayed and repeated calls of this action.</summary>
    public void CancelInvoke(Action action) => Host.Sequences.CancelInvokes(this, action);

    public bool IsInvoking(Action action) => Host.Sequences.IsInvoking(this, action);

    /// <summary>Marks an object for removal at the end of the frame.</summary>
    public void Destroy(GameObject target) => Host.Destroy(target);

    public GameObject? FindWithTag(string tag) => Host.FindWithTag(tag);

    public T? FindObjectOfType<T>() where T : class => Host.FindObjectOfType<T>();
}
