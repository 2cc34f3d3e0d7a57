namespace Slipvault.Engine.Animation;

/// <summary>
/// An animation state machine on an object: named states each playing a clip, parameters (bool, float,
/// int, trigger) and transitions with conditions, from one state or from any state. Each frame, after
/// sequences resume, it advances the current state's clock (scaled time, or real time with
/// <see cref="UnscaledTime"/>), fires the events its clock passed, takes at most one transition, and sets
/// the frame's sprite on its object's <see cref="SpriteRenderer"/> or UI <see cref="Image"/>.
/// </summary>
public sealed class Animator : Component, IEngineUpdate
{
    private readonly List<AnimatorState> states = new();
    private static readonly List<AnimatorTransition> NoTransitions = new();

    // Made with the first transition from any state, which most animators never have.
    private List<AnimatorTransition> anyState = NoTransitions;
    private readonly AnimatorParameters parameters = new();
    private readonly AnimatorPlayback playback = new();
    private bool targetSearched;

    /// <summary>Runs on real time, so UI keeps animating while the game is paused (time scale 0).</summary>
    public bool UnscaledTime;

    /// <summary>Multiplies the clock of every state.</summary>
    public float Speed = 1f;

    /// <summary>Where sprite frames go; found on the animator's own object when left unset.</summary>
    public SpriteRenderer? Renderer;

    /// <summary>Where sprite frames go on a canvas; found on the animator's own object when left unset.</summary>
    public Image? TargetImage;

    /// <summary>The state entered first and by <see cref="ResetToDefault"/>; the first state added when unset.</summary>
    public string? DefaultState;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state playing now, or null before the first state exists.</summary>
    public AnimatorState? Current => playback.State ?? EnterDefaultIfNone();

    /// <summary>The name of the state playing now, or "" when there is none.</summary>
    public string CurrentState => Current?.Name ?? "";

    /// <summary>Seconds into the current state's clip (within the loop for a looping clip).</summary>
    public float StateTime => playback.Time;

    /// <summary>Clip time over clip length, counting loops (1.5 = half-way through the second loop).</summary>
    public float NormalizedTime
    {
        get
        {
            _ = Current;
            return playback.NormalizedTime;
        }
    }

    /// <summary>True once a clip that does not loop has reached its end.</summary>
    public bool IsFinished => Current is { } s && !s.Clip.Loop && playback.Time >= s.Clip.Length;

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (FindState(name) != null)
            throw new ArgumentException($"Animator state '{name}' is added twice.");
        var s = new AnimatorState(name, clip);
        states.Add(s);
        return s;
    }

    public AnimatorState? GetState(string name) => FindState(name);

    public bool HasState(string name) => FindState(name) != null;

    public bool IsInState(string name) => Current?.Name == name;

    /// <summary>A transition from one state to another, tried after the transitions from any state.</summary>
    public AnimatorTransition AddTransition(string from, string to, params AnimatorCondition[] conditions)
    {
        var f = FindState(from) ?? throw new ArgumentException($"Animator has no state '{from}'.");
        var t = new AnimatorTransition(f, StateOrThrow(to), conditions);
        f.TransitionList.Add(t);
        return t;
    }

    /// <summary>A transition taken from whichever state plays; these are tried first.</summary>
    public AnimatorTransition AddAnyStateTransition(string to, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(null, StateOrThrow(to), conditions);
        if (ReferenceEquals(anyState, NoTransitions))
            anyState = new List<AnimatorTransition>(1);
        anyState.Add(t);
        return t;
    }

    public void AddBool(string name, bool value = false) => parameters.Declare(name, AnimatorParameterType.Bool, value ? 1f : 0f, 0);

    public void AddFloat(string name, float value = 0f) => parameters.Declare(name, AnimatorParameterType.Float, value, 0);

    public void AddInteger(string name, int value = 0) => parameters.Declare(name, AnimatorParameterType.Int, 0f, value);

    public void AddTrigger(string name) => parameters.Declare(name, AnimatorParameterType.Trigger, 0f, 0);

    public bool HasParameter(string name) => parameters.Has(name);

    /// <summary>Sets a bool; an unknown name becomes a bool parameter. A name of another type is left alone and logged.</summary>
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f, 0);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value, 0);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, 0f, value);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f, 0);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f, 0);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public int GetInteger(string name) =>
        parameters.TryGetSlot(name, out int slot) && parameters.TypeAt(slot) == AnimatorParameterType.Int ? parameters.IntValue(slot) : 0;

    /// <summary>True while the trigger is set and not yet used by a transition.</summary>
    public bool GetTrigger(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    /// <summary>Switches to a state from its start; a state already playing carries on (see the overload to restart it).</summary>
    public void Play(string state)
    {
        var s = FindState(state);
        if (s == null)
        {
            Warn(state);
            return;
        }
        if (s != Current)
            playback.Enter(s, 0f);
    }

    /// <summary>Switches to a state at a normalized time (0 restarts it), even if it is already playing.</summary>
    public void Play(string state, float normalizedTime)
    {
        var s = FindState(state);
        if (s == null)
        {
            Warn(state);
            return;
        }
        playback.Enter(s, normalizedTime);
    }

    /// <summary>Back to the default state from its start, every parameter back to its declared value.</summary>
    public void ResetToDefault()
    {
        parameters.ResetAll();
        var d = FindDefault();
        if (d != null)
            playback.Enter(d, 0f);
    }

    void IEngineUpdate.EngineUpdate(float deltaTime, float unscaledDeltaTime)
    {
        var s = Current;
        if (s == null)
            return;
        float dt = (UnscaledTime ? unscaledDeltaTime : deltaTime) * Math.Max(0f, Speed) * Math.Max(0f, s.Speed);
        if (playback.Entering)
            playback.StartEvents(GameObject);
        else
            playback.Advance(GameObject, dt);
        if (playback.State == s && !playback.Entering)
            TryTransition();
        if (playback.Entering)
            playback.StartEvents(GameObject);
        Apply();
    }

    private void Set(string name, AnimatorParameterType type, float value, int intValue)
    {
        int slot = parameters.SlotForSet(name, type);
        if (slot < 0)
        {
            parameters.TryGetType(name, out var actual);
            Host.Log.Warning($"Animator on '{GameObject.Name}': parameter '{name}' is a {actual}, not a {type}");
            return;
        }
        parameters.Set(slot, value, intValue);
    }

    private float Get(string name, AnimatorParameterType type) =>
        parameters.TryGetSlot(name, out int slot) && parameters.TypeAt(slot) == type ? parameters.Value(slot) : 0f;

    private void TryTransition()
    {
        var s = playback.State!;
        for (int i = 0; i < anyState.Count; i++)
        {
            var t = anyState[i];
            if ((t.To != s || t.CanTransitionToSelf) && Ready(t))
            {
                Take(t);
                return;
            }
        }
        var list = s.TransitionList;
        for (int i = 0; i < list.Count; i++)
        {
            if (Ready(list[i]))
            {
                Take(list[i]);
                return;
            }
        }
    }

    private bool Ready(AnimatorTransition t)
    {
        if (t.HasExitTime && playback.NormalizedTime < t.ExitTime)
            return false;
        var conditions = t.ConditionArray;
        for (int i = 0; i < conditions.Length; i++)
            if (!conditions[i].Holds(parameters.ConditionValue(conditions[i].Parameter)))
                return false;
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        var conditions = t.ConditionArray;
        for (int i = 0; i < conditions.Length; i++)
            if (conditions[i].Mode == ConditionMode.If)
                parameters.Consume(conditions[i].Parameter);
        playback.Enter(t.To, 0f);
    }

    private void Apply()
    {
        var s = playback.State;
        if (s == null || GameObject.IsDestroyed)
            return;
        var clip = s.Clip;
        if (clip.Frames.Count > 0)
        {
            if (!targetSearched && Renderer == null && TargetImage == null)
            {
                targetSearched = true;
                Renderer = GetComponent<SpriteRenderer>();
                TargetImage = Renderer == null ? GetComponent<Image>() : null;
            }
            var sprite = clip.FrameAt(playback.Time);
            if (Renderer != null)
                Renderer.Sprite = sprite;
            else if (TargetImage != null)
                TargetImage.Sprite = sprite;
        }
        clip.Animate?.Invoke(GameObject, playback.Time);
    }

    private AnimatorState? FindState(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].Name == name)
                return states[i];
        return null;
    }

    private AnimatorState StateOrThrow(string name) => FindState(name) ?? throw new ArgumentException($"Animator has no state '{name}'.");

    private AnimatorState? FindDefault()
    {
        var d = DefaultState != null ? FindState(DefaultState) : null;
        return d ?? (states.Count > 0 ? states[0] : null);
    }

    private AnimatorState? EnterDefaultIfNone()
    {
        var d = FindDefault();
        if (d != null)
            playback.Enter(d, 0f);
        return d;
    }

    private void Warn(string state) => Host.Log.Warning($"Animator on '{GameObject.Name}' has no state '{state}'");
}
