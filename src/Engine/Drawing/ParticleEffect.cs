using System.Numerics;

namespace Slipvault.Engine.Drawing;

/// <summary>
/// A particle effect drawn in the world: a burst at the start of each cycle and/or a steady emission rate,
/// particles with a random lifetime, speed and direction inside a spread, pulled by gravity, fading from a
/// start to an end colour and size. The pool is allocated once (<see cref="Capacity"/>); when it is full new
/// particles are dropped. Random values come from the host's seeded random source.
/// </summary>
public sealed class ParticleEffect : WorldDrawable, IEngineUpdate
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
    }

    private Particle[] pool = [];
    private int alive;
    private float cycleTime;
    private float emitDebt;
    private bool emitting;
    private bool burstDue;

    /// <summary>Most particles alive at once; the pool is sized to this when the effect plays.</summary>
    public int Capacity = 64;

    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int Burst = 20;

    /// <summary>Particles emitted per second while a cycle runs.</summary>
    public float EmissionRate;

    /// <summary>Seconds one cycle lasts; a looping effect starts a new cycle (and burst) after it.</summary>
    public float Duration = 1f;

    public bool Loop;

    /// <summary>Plays as soon as it is first updated, without a call to <see cref="Play"/>.</summary>
    public bool PlayOnStart;

    /// <summary>Seconds a particle lives, drawn between the two.</summary>
    public float LifetimeMin = 0.6f;

    public float LifetimeMax = 1f;

    /// <summary>World units per second, drawn between the two.</summary>
    public float SpeedMin = 1f;

    public float SpeedMax = 3f;

    /// <summary>Degrees counter-clockwise from +x that particles head along (90 is up).</summary>
    public float Direction = 90f;

    /// <summary>Degrees of the cone around <see cref="Direction"/>; 360 sends particles every way.</summary>
    public float Spread = 360f;

    /// <summary>World units per second squared added to every particle's velocity.</summary>
    public Vector2 Gravity;

    public Rgba StartColor = Rgba.White;

    public Rgba EndColor = new(255, 255, 255, 0);

    /// <summary>Width in world units at birth and at death; the sprite keeps its aspect.</summary>
    public float StartSize = 0.2f;

    public float EndSize = 0.05f;

    /// <summary>The sprite of each particle; the atlas's white region when unset.</summary>
    public Sprite? Sprite;

    /// <summary>Particles move with the object instead of staying where they were emitted.</summary>
    public bool LocalSpace;

    /// <summary>Runs on real time, so it keeps going while the game is paused.</summary>
    public bool UnscaledTime;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop()"/>, or until a one-shot effect's cycle ended and its last particle died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while new particles are being emitted.</summary>
    public bool IsEmitting => emitting;

    public int AliveCount => alive;

    /// <summary>Starts emitting from the start of a cycle; an effect already playing carries on.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        if (pool.Length != Math.Max(0, Capacity))
        {
            pool = new Particle[Math.Max(0, Capacity)];
            alive = 0;
        }
        IsPlaying = true;
        emitting = true;
        burstDue = true;
        cycleTime = 0;
        emitDebt = 0;
    }

    /// <summary>Stops emitting; particles already out live on and fade.</summary>
    public void Stop() => Stop(clear: false);

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool clear)
    {
        IsPlaying = false;
        emitting = false;
        burstDue = false;
        if (clear)
            alive = 0;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => alive = 0;

    void IEngineUpdate.EngineUpdate(float deltaTime, float unscaledDeltaTime)
    {
        if (PlayOnStart)
        {
            PlayOnStart = false;
            Play();
        }
        float dt = UnscaledTime ? unscaledDeltaTime : deltaTime;
        Simulate(dt);
        if (emitting)
            Emit(dt);
        if (IsPlaying && !emitting && alive == 0)
            IsPlaying = false;
    }

    private void Simulate(float dt)
    {
        if (dt <= 0)
            return;
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                pool[i--] = pool[--alive];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }

    private void Emit(float dt)
    {
        if (burstDue)
        {
            burstDue = false;
            for (int i = 0; i < Burst; i++)
                Spawn();
        }
        if (dt <= 0)
            return;
        float duration = Math.Max(Duration, 1e-3f);
        float step = Math.Min(dt, duration - cycleTime);
        if (EmissionRate > 0)
        {
            emitDebt += EmissionRate * step;
            while (emitDebt >= 1f)
            {
                emitDebt -= 1f;
                Spawn();
            }
        }
        cycleTime += dt;
        if (cycleTime < duration)
            return;
        if (Loop)
        {
            cycleTime -= duration * MathF.Floor(cycleTime / duration);
            burstDue = true;
        }
        else
        {
            emitting = false;
        }
    }

    private void Spawn()
    {
        if (alive >= pool.Length)
            return;
        var random = Host.Random;
        float angle = (Direction + (random.Value() - 0.5f) * Spread) * (MathF.PI / 180f);
        float speed = random.Range(SpeedMin, SpeedMax);
        var origin = LocalSpace ? Vector2.Zero : Transform.Position2;
        pool[alive++] = new Particle
        {
            Position = origin,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Age = 0,
            Life = Math.Max(1e-3f, random.Range(LifetimeMin, LifetimeMax)),
        };
    }

    protected internal override void Draw(DrawList list, Camera camera)
    {
        if (alive == 0)
            return;
        var sprite = Sprite ?? Host.Drawing.Atlas?.White;
        if (sprite == null)
            return;
        float aspect = sprite.Width > 0 ? (float)sprite.Height / sprite.Width : 1f;
        var offset = LocalSpace ? Transform.Position2 : Vector2.Zero;
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            float t = p.Age / p.Life;
            var color = Rgba.Lerp(StartColor, EndColor, t);
            if (color.A == 0)
                continue;
            float size = (StartSize + (EndSize - StartSize) * t) * camera.PixelsPerUnit;
            var screen = camera.WorldToScreen(p.Position + offset);
            list.Sprite(sprite, screen.X, screen.Y, size, size * aspect, color);
        }
    }
}
