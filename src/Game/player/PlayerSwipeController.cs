using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Player;

/// <summary>
/// The hero. It owns three parts: the <see cref="SwipeReader"/> that turns the frame's input into a slide
/// direction, the <see cref="HeroSlide"/> that slides until a wall, and the <see cref="HeroDeath"/>. Input is read
/// before the frame's physics steps, so a swipe or a key moves the hero in the frame it is read.
/// </summary>
public class PlayerSwipeController : GameBehaviour
{
    /// <summary>Swipes shorter than this (in pixels of the logical screen) are taps.</summary>
    public const float SwipeThreshold = SwipeReader.Threshold;

    /// <summary>The sound effect of the hazard death.</summary>
    public const int DeathSound = 1;

    public int speed;
    public float rayLength;
    public int blockingLayer;
    public bool adRunning;
    public float WaitShowRetryPanel = 3f;

    /// <summary>A death takes a heart; not in a made room (daily or practice), where there is no game over.</summary>
    public bool costsHearts = true;

    /// <summary>While its advert is on screen the hero takes no swipe, tap or key.</summary>
    public IAdsService? ads;

    public Animator? anim;
    public Body? rb2d;
    public Collider? boxCollider;
    public AudioSource? audioPlayer;
    public GameObject? spawn_point;
    public Canvas? winCanvas, retryCanvas, pauseMenu, gameOver;
    public Animator? gameOverAnim;
    public ParticleEffect? pSystem;
    public GameControl? gameControl;

    public PlayerSwipeController()
    {
        Swipes = new SwipeReader();
        Slide = new HeroSlide(this);
        Death = new HeroDeath(this);
    }

    public SwipeReader Swipes { get; }

    public HeroSlide Slide { get; }

    public HeroDeath Death { get; }

    public bool isMoving => Slide.IsMoving;

    public bool playerDead => Death.Dead;

    public bool isDraging => Swipes.Tracking;

    public Vector2 SwipeDelta => Swipes.Delta;

    /// <summary>Footsteps are an effect: "sfxoff" silences them with every other effect.</summary>
    private bool FootstepsHeard => State.Kept.audio is not { sfxOff: not 0 };

    private bool Sliding => rb2d != null && rb2d.Velocity.Length() > 0;

    protected override void OnStart()
    {
        ads ??= AdsServiceLookup.Find(Host);
        gameOverAnim = FindWithTag(Tags.GameOverAnimator)?.GetComponent<Animator>();
        boxCollider = GameObject.GetComponentInChildren<Collider>();
        audioPlayer = GetComponent<AudioSource>();
        rb2d = GetComponent<Body>();
        anim = GameObject.GetComponentInChildren<Animator>();
        spawn_point = FindWithTag(Tags.SpawnPoint);
        winCanvas = FindWithTag(Tags.WinCanvas)?.GetComponent<Canvas>();
        retryCanvas = FindWithTag(Tags.RetryCanvas)?.GetComponent<Canvas>();
        pauseMenu = FindWithTag(Tags.PauseMenu)?.GetComponent<Canvas>();
        gameOver = FindWithTag(Tags.GameOverCanvas)?.GetComponent<Canvas>();
        gameControl = FindObjectOfType<GameControl>();
        if (spawn_point != null)
            Transform.Position = spawn_point.Transform.Position;
        pSystem = FindWithTag(Tags.PlayerBlood)?.GetComponentInChildren<ParticleEffect>();
        State.skippedTutorial = TutorialGate(this);
    }

    /// <summary>
    /// The tutorial hold the hero keeps by itself in the scene of <paramref name="any"/>. Only a room that shows
    /// the tutorial holds the hero until it is done: anywhere else (a room opened from a file, a later room on a
    /// fresh start) nothing on screen would say why swipes do nothing.
    /// </summary>
    public static int TutorialGate(Behaviour any) => any.FindObjectOfType<Tutorial>() == null ? 1 : any.Prefs.GetInt(PrefKeys.Tutorial, 0);

    /// <summary>Only a hero that stands still takes a swipe; a press that meets it sliding is dropped.</summary>
    protected override void OnInput()
    {
        if (Held())
            return;
        if (Sliding)
        {
            Swipes.Drop();
            return;
        }
        var record = Host.Services.Find<RoomRecord>();
        if (record is { Replaying: true })
        {
            if (record.TryTake(RoomPhase.Input, out var kind))
                Slide.Swiped((LevelDirection)kind);
            return;
        }
        if (Swipes.Read(Input) is LevelDirection direction)
        {
            Slide.Swiped(direction);
            record?.Did((RoomActionKind)direction, RoomPhase.Input);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (rb2d != null)
            Slide.Step(rb2d);
    }

    protected override void OnFrame()
    {
        if (costsHearts && State.hearts <= 0)
            Death.WatchGameOver();

        // The gates, in order: each one holds the hero for this frame.
        if (IsShown(pauseMenu))
            return;
        if (IsShown(retryCanvas) || IsShown(winCanvas))
        {
            GameObject.SetActive(false);
            return;
        }
        if (AdvertHolds)
        {
            audioPlayer?.Stop();
            return;
        }
        if (playerDead || State.skippedTutorial == 0)
            return;

        if (Sliding)
            FollowSlide();
        else
            StandIdle();
    }

    public void MoveLeft() => Move(LevelDirection.Left);

    public void MoveRight() => Move(LevelDirection.Right);

    public void MoveUp() => Move(LevelDirection.Up);

    public void MoveDown() => Move(LevelDirection.Down);

    // The on-screen move buttons: clicked before the frame updates, so a room played again asks there too.
    private void Move(LevelDirection direction)
    {
        Slide.Ask(direction);
        Host.Services.Find<RoomRecord>()?.Did((RoomActionKind)direction, RoomPhase.BeforeBar);
    }

    public void Reset() => Swipes.Reset();

    public void TrapDie() => Death.TrapDie();

    public void Die() => Death.Die();

    public IEnumerator<Wait> ShowRetryCanvas(float waitTime) => Death.ShowRetryCanvas(waitTime);

    public IEnumerator<Wait> ShowGameOverCanvas(float waitTime) => Death.ShowGameOverCanvas(waitTime);

    /// <summary>Reloads this level at once.</summary>
    public void Retry()
    {
        Scenes.LoadScene(Scenes.ActiveSceneIndex);
        Time.TimeScale = 1;
        rb2d = GetComponent<Body>();
    }

    public void SkipTutorial() => State.skippedTutorial = 1;

    private bool AdvertHolds => adRunning || (ads != null && ads.TakesInput);

    /// <summary>The frame's gates, as the frame update keeps them: a paused, ended, advert-held, dead or tutorial-held hero reads nothing.</summary>
    public bool Held() =>
        IsShown(pauseMenu) || IsShown(retryCanvas) || IsShown(winCanvas) || AdvertHolds || playerDead || State.skippedTutorial == 0;

    private static bool IsShown(Canvas? canvas) => canvas != null && canvas.Enabled;

    /// <summary>While the body moves: the run animation of its direction, footsteps, and no press tracked.</summary>
    private void FollowSlide()
    {
        var v = rb2d!.Velocity;
        if (v.X < 0)
            anim?.SetBool("RunningLeft", true);
        if (v.X > 0)
            anim?.SetBool("RunningRight", true);
        if (v.Y > 0)
            anim?.SetBool("RunningUp", true);
        if (v.Y < 0)
            anim?.SetBool("RunningDown", true);
        if (audioPlayer != null && !audioPlayer.IsPlaying && FootstepsHeard)
            audioPlayer.Play();
        Swipes.Drop();
    }

    /// <summary>Standing still: no footsteps, the idle animation.</summary>
    private void StandIdle()
    {
        audioPlayer?.Stop();
        if (anim != null)
        {
            anim.Play("Idle");
            anim.SetBool("Idle", true);
            anim.SetBool("RunningRight", false);
            anim.SetBool("RunningLeft", false);
            anim.SetBool("RunningUp", false);
            anim.SetBool("RunningDown", false);
        }
    }
}
