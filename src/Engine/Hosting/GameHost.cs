namespace Slipvault.Engine.Hosting;

/// <summary>
/// Runs the game one frame at a time on a backend. The order of a frame is fixed here:
/// 1 input; 2 immediate scene loads (new objects run OnCreate); 3 OnStart; 4 OnInput, then the physics
/// steps due (OnPhysicsStep, bodies move, trigger contacts); 5 UI pointer routing, then OnFrame; 6 sequences and
/// delayed calls resume, then animators and particles advance; 7 OnAfterFrame, then <see cref="UpdatesDone"/>; 8 background loads
/// advance and destroyed objects go; 9 the draw list is built and drawn.
/// Objects created during a step run OnCreate at the end of that step and OnStart before their first frame.
/// </summary>
public sealed partial class GameHost
{
    private readonly IBackend backend;
    private readonly List<GameObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> pendingCreate = new();
    private readonly List<IEngineUpdate> updaters = new();
    private readonly List<GameObject> toDestroy = new();
    private long nextId;
    private bool building;
    private int flushDepth;
    private bool createdSinceTidy;
    private double lastNow;
    private float accumulator;
    private bool quitDone;
    private Action? beforeNextFrame;

    public GameHost(IBackend backend, Storage storage, int seed = 0, Log? log = null)
    {
        this.backend = backend;
        Storage = storage;
        Log = log ?? new Log();
        // Log lines carry the engine's wall clock, so headless runs stamp them with the fake one.
        Log.UseClockUnlessSet(() => backend.WallClockTicks);
        Time = new GameTime();
        Sequences = new SequenceScheduler(Time);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld();
        Drawing = new DrawingSystem();
        Ui = new UiSystem();
        Prefs = new PreferenceStore(storage, Log);
        Random = new RandomSource(seed);
        Browser = new BrowserOpener(backend, Log);
        lastNow = backend.Now;
    }

    public GameTime Time { get; }

    public InputState Input { get; } = new();

    public Log Log { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public DrawingSystem Drawing { get; }

    public UiSystem Ui { get; }

    public IAudioDevice Audio => backend.Audio;

    public Storage Storage { get; }

    public PreferenceStore Prefs { get; }

    public RandomSource Random { get; }

    public BrowserOpener Browser { get; }

    /// <summary>The clipboard's text, through the backend: the system's in the window, one of its own headless.</summary>
    public string Clipboard
    {
        get => backend.ClipboardText;
        set => backend.ClipboardText = value;
    }

    public FramePacing Pacing { get; } = new();

    /// <summary>
    /// Called once a frame after every update of it (the after-frame hooks included), before objects go: the
    /// point where a game writes what the frame asked to keep, never in the middle of a contact.
    /// </summary>
    public event Action? UpdatesDone;

    /// <summary>True while frames are played again (<see cref="RunFrameAgain"/>): nothing starts a sound.</summary>
    public bool Silent { get; private set; }

    /// <summary>The clock as it stood before the frame now running (or the last one run) began.</summary>
    public FrameClock FrameStart { get; private set; }

    /// <summary>What the game registers for its behaviours to reach through the host.</summary>
    public HostServices Services { get; } = new();

    /// <summary>Full screen or a window, as the game asks and the backend reports.</summary>
    public WindowMode Window { get; } = new();

    public SequenceScheduler Sequences { get; }

    /// <summary>The local wall clock in 100-nanosecond ticks since 1 January of year 1.</summary>
    public long WallClockTicks => backend.WallClockTicks;

    /// <summary>How far the local wall clock is ahead of universal time, in ticks.</summary>
    public long UtcOffsetTicks => backend.UtcOffsetTicks;

    public bool QuitRequested { get; private set; }

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    internal ObjectIndex Index { get; } = new();

    /// <summary>Creates an object in the active scene; its behaviours run OnCreate at the engine's next defined point.</summary>
    public GameObject Create(string name, GameObject? parent = null)
    {
        var o = new GameObject(this, name, parent, ++nextId) { SceneGeneration = Scenes.Generation };
        if (parent != null && parent.KeptAcrossLoads)
            o.KeptAcrossLoads = true;
        objects.Add(o);
        Physics.HierarchyChanged();
        return o;
    }

    /// <summary>Marks an object and its children for removal at the end of the frame.</summary>
    public void Destroy(GameObject o)
    {
        if (o.IsDestroyed)
            return;
        MarkDestroyed(o);
        toDestroy.Add(o);
    }

    /// <summary>Asks the application to close; behaviours get OnQuit and stored data is flushed.</summary>
    public void Quit()
    {
        QuitRequested = true;
        if (quitDone)
            return;
        quitDone = true;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Created && !b.GameObject.IsDestroyed)
                b.OnQuit();
        }
        Prefs.Flush();
        Log.Flush();
    }

    /// <summary>
    /// Builds the scene asked for now rather than at the start of the next frame (its objects made, their
    /// early creation run), so a program can build its first scene on a worker while its window opens. Nothing
    /// else may use the host meanwhile; the next frame goes on from there, with the scene's clock at 0.
    /// </summary>
    public void BuildPendingSceneNow()
    {
        if (!Scenes.HasPending)
            return;
        Scenes.ApplyPending();
        FlushCreates();
        Time.SceneLoadedBeforeFrame();
    }

    /// <summary>
    /// Runs the action once, before the next frame begins: work that runs frames of its own (a rewind) cannot
    /// run inside one. A later call replaces one still waiting.
    /// </summary>
    public void BeforeNextFrame(Action action) => beforeNextFrame = action;

    /// <summary>Sets the clock back to one taken from <see cref="FrameStart"/>, between frames.</summary>
    public void RewindClock(FrameClock clock)
    {
        Time.Rewind(clock.ScaledTime, clock.RealTime, clock.FrameCount);
        accumulator = clock.Accumulator;
    }

    /// <summary>Runs one frame in the order stated above.</summary>
    public void RunFrame()
    {
        if (beforeNextFrame != null)
        {
            var action = beforeNextFrame;
            beforeNextFrame = null;
            action();
        }

        // 1. input
        FrameStart = new FrameClock(Time.ScaledTime, Time.RealTime, Time.FrameCount, accumulator);
        Input.BeginFrame();
        backend.PollInput(Input);
        double now = backend.Now;
        Time.BeginFrame((float)(now - lastNow));
        lastNow = now;
        Update();

        // 9. drawing
        if (Pacing.Changed)
        {
            Pacing.Changed = false;
            backend.ApplyPacing(Pacing);
        }
        if (Window.Changed)
        {
            Window.Changed = false;
            backend.ApplyWindowMode(Window);
        }
        Drawing.Build(Ui);
        backend.Present(Drawing.List, Drawing.Atlas);
        backend.Audio.Update();
        Log.Flush();
        if (backend.CloseRequested)
            Quit();
    }

    /// <summary>
    /// Plays a frame again, between frames, as it ran before: no input reaches it, it has the lengths it had,
    /// nothing starts a sound and nothing is drawn. What the game did in that frame it feeds in itself.
    /// </summary>
    public void RunFrameAgain(float realDelta, float scaledDelta)
    {
        FrameStart = new FrameClock(Time.ScaledTime, Time.RealTime, Time.FrameCount, accumulator);
        Input.BeginFrame();
        Time.BeginFrameAgain(realDelta, scaledDelta);
        Silent = true;
        try
        {
            Update();
        }
        finally
        {
            Silent = false;
        }
    }

    // A frame played again is the scene's: what outlives scene loads had that frame already.
    private bool Plays(Component c) => !Silent || !c.GameObject.KeptAcrossLoads;

    // Steps 2 to 8: the same for a frame played live and one played again.
    private void Update()
    {
        // 2. immediate scene loads
        Scenes.ApplyPending();
        FlushCreates();

        // 3. late creation
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Started && b.IsActiveAndEnabled && Plays(b))
            {
                b.Started = true;
                b.OnStart();
            }
        }
        FlushCreates();

        // 4. input reading, once even when no physics step is due, then physics: what the input asks for moves now
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.IsActiveAndEnabled && Plays(b))
                b.OnInput();
        }
        FlushCreates();
        accumulator += Time.DeltaTime;
        int steps = 0;
        // A step left over from a stall waits while game time is stopped.
        while (Time.DeltaTime > 0 && accumulator >= GameTime.FixedStep - 1e-6f && steps < GameTime.MaxStepsPerFrame)
        {
            for (int i = 0; i < behaviours.Count; i++)
            {
                var b = behaviours[i];
                if (b.Started && b.IsActiveAndEnabled && Plays(b))
                    b.OnPhysicsStep();
            }
            FlushCreates();
            Physics.MoveBodies(GameTime.FixedStep);
            Physics.ReportContacts();
            FlushCreates();
            accumulator -= GameTime.FixedStep;
            steps++;
        }
        if (steps == GameTime.MaxStepsPerFrame && accumulator > GameTime.FixedStep)
            accumulator = GameTime.FixedStep;
        if (accumulator < 0)
            accumulator = 0;

        // 5. frame updates
        Ui.Update(Input, Time.UnscaledDeltaTime);
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.IsActiveAndEnabled && Plays(b))
                b.OnFrame();
        }
        FlushCreates();

        // 6. sequences, delayed calls, animation
        Sequences.Resume();
        for (int i = 0; i < updaters.Count; i++)
        {
            var u = updaters[i];
            if (((Component)u).IsActiveAndEnabled && Plays((Component)u))
                u.EngineUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
        }
        FlushCreates();

        // 7. after-frame updates
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Started && b.IsActiveAndEnabled && Plays(b))
                b.OnAfterFrame();
        }
        FlushCreates();
        if (!Silent)
            UpdatesDone?.Invoke();
        FlushCreates();

        // 8. background loads, destruction
        Scenes.AdvanceBackground();
        RemoveDestroyed();
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is Behaviour b)
            pendingCreate.Add(b);
        if (c is IEngineUpdate u)
            updaters.Add(u);
        Index.Add(c);
        Physics.HierarchyChanged();
    }

    internal void OnActiveChanged(GameObject o, bool active)
    {
        if (active)
        {
            if (!building)
                FlushCreates();
        }
        else
        {
            Sequences.EndSequencesUnder(o, includeCalls: false);
        }
        PauseOrResumeSounds(o, active);
    }

    /// <summary>A sound belongs to its object: it is held while the object is hidden and goes on when it shows again.</summary>
    private static void PauseOrResumeSounds(GameObject o, bool active)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not AudioSource source)
                continue;
            if (active)
                source.ResumeWithObject();
            else
                source.PauseWithObject();
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf)
                PauseOrResumeSounds(children[i], active);
    }

    internal void BuildScene(SceneDefinition scene)
    {
        building = true;
        try
        {
            scene.Build(this);
        }
        finally
        {
            building = false;
        }
        FlushCreates();
    }

    /// <summary>Destroys every object that is not kept across loads, at once (a scene switch).</summary>
    internal void UnloadSceneObjects()
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.KeptAcrossLoads && !o.IsDestroyed && (o.Parent == null || o.Parent.KeptAcrossLoads))
            {
                MarkDestroyed(o);
                toDestroy.Add(o);
            }
        }
        RemoveDestroyed();
    }

    private void FlushCreates()
    {
        if (building || pendingCreate.Count == 0)
            return;
        // An OnCreate that shows a hidden object flushes again from inside this pass: each pass creates what is
        // ready and passes over what already was, and only the outermost one tidies the list, in one sweep.
        flushDepth++;
        try
        {
            for (int i = 0; i < pendingCreate.Count; i++)
            {
                var b = pendingCreate[i];
                if (b.Created || b.GameObject.IsDestroyed || !b.GameObject.ActiveInHierarchy)
                    continue;
                b.Created = true;
                b.InHostList = true;
                behaviours.Add(b);
                createdSinceTidy = true;
                b.OnCreate();
            }
        }
        finally
        {
            // After a failing OnCreate, the ones not reached yet wait on for the next pass. A pass that created
            // nothing (hidden objects waiting, frame after frame) leaves the list as it is.
            if (--flushDepth == 0 && createdSinceTidy)
            {
                createdSinceTidy = false;
                pendingCreate.RemoveAll(static b => b.Created || b.GameObject.IsDestroyed);
            }
        }
    }

    private void MarkDestroyed(GameObject o)
    {
        // Ending the sequences under the root reaches every child's: one look through the sequences, not one a child.
        Sequences.EndSequencesUnder(o, includeCalls: true);
        MarkTreeDestroyed(o);
    }

    private void MarkTreeDestroyed(GameObject o)
    {
        o.IsDestroyed = true;
        Index.Forget(o);
        Physics.Changed();
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            MarkTreeDestroyed(children[i]);
    }

    private void RemoveDestroyed()
    {
        if (toDestroy.Count == 0)
            return;
        for (int i = 0; i < toDestroy.Count; i++)
        {
            var o = toDestroy[i];
            Teardown(o);
            if (o.Parent != null && !o.Parent.IsDestroyed)
                o.SetParent(null);
        }
        toDestroy.Clear();
        // One sweep per list, not a search per component: a scene of many thousand objects goes in time that grows with it.
        Drawing.DropDetached();
        Physics.DropDetached();
        objects.RemoveAll(static o => o.IsDestroyed);
        Index.Sweep();
        behaviours.RemoveAll(static b => b.GameObject.IsDestroyed);
        pendingCreate.RemoveAll(static b => b.GameObject.IsDestroyed);
        updaters.RemoveAll(static u => ((Component)u).GameObject.IsDestroyed);
        Physics.HierarchyChanged();
    }

    /// <summary>Runs OnDestroy and detaches components once per object, even when a child was destroyed before its parent.</summary>
    private static void Teardown(GameObject o)
    {
        if (o.TornDown)
            return;
        o.TornDown = true;
        for (int i = o.Children.Count - 1; i >= 0; i--)
            Teardown(o.Children[i]);
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && b.Created)
                b.OnDestroy();
        for (int i = 0; i < comps.Count; i++)
        {
            comps[i].Detached = true;
            comps[i].OnDetached();
        }
    }
}
