using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The hero: turns a swipe of more than 50 pixels into a slide request, slides until a wall is
/// within its look-ahead ray, and dies on hazards (hearts, blood, retry or game-over canvas).
/// </summary>
public partial class PlayerSwipeController : Behaviour
{
    /// <summary>Swipes shorter than this (in pixels of the logical screen) are taps.</summary>
    public const float SwipeThreshold = 50f;

    /// <summary>The sound effect of the hazard death.</summary>
    public const int DeathSound = 1;

    /// <summary>0 while the room's tutorial is not finished: the hero then ignores swipes.</summary>
    public static int skippedTutorial;

    public int speed;
    public float rayLength;
    public int blockingLayer;
    public bool adRunning;

    /// <summary>While its advert is on screen the hero takes no swipe, tap or key.</summary>
    public IAdsService? ads;
    public bool useSwipe;
    public bool isDraging;
    public Vector2 startTouch;
    public Vector2 swipeDelta;
    public bool swipeLeft, swipeRight, swipeUp, swipeDown;
    public bool isMoving;
    public bool startRunningLeft, startRunningRight, startRunningUp, startRunningDown;
    public bool playerDead;
    public float WaitShowRetryPanel = 3f;

    public Animator? anim;
    public Body? rb2d;
    public Collider? boxCollider;
    public AudioSource? audioPlayer;
    public GameObject? spawn_point;
    public Canvas? winCanvas, retryCanvas, pauseMenu, gameOver;
    public Animator? gameOverAnim;
    public ParticleEffect? pSystem;
    public GameControl? gameControl;

    public Vector2 SwipeDelta => swipeDelta;

    public bool SwipeLeft => swipeLeft;

    public bool SwipeRight => swipeRight;

    public bool SwipeUp => swipeUp;

    public bool SwipeDown => swipeDown;

    internal static void ResetStatics() => skippedTutorial = 0;

    /// <summary>Footsteps are an effect: "sfxoff" silences them with every other effect.</summary>
    private static bool FootstepsHeard => AudioManager.instance is not { sfxOff: not 0 };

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
        // Only a room that shows the tutorial holds the hero until it is done: anywhere else (a room opened
        // from a file, a later room on a fresh start) nothing on screen would say why swipes do nothing.
        skippedTutorial = FindObjectOfType<Tutorial>() == null ? 1 : Prefs.GetInt(PrefKeys.Tutorial, 0);
    }

    protected override void OnFrame()
    {
        if (GameControl.hearts <= 0)
            WatchGameOver();

        // The gates, in order: each one holds the hero for this frame.
        if (IsShown(pauseMenu))
            return;
        if (IsShown(retryCanvas) || IsShown(winCanvas))
        {
            GameObject.SetActive(false);
            return;
        }
        if (adRunning || (ads != null && ads.TakesInput))
        {
            audioPlayer?.Stop();
            return;
        }
        if (playerDead || skippedTutorial == 0)
            return;

        if (FollowSlide())
            return;
        StandIdle();
        ConsumeSwipe();
        ReadPress();
        if (swipeDelta.Length() > SwipeThreshold)
            RegisterSwipe(swipeDelta);
        else
            ReadKeys();
    }

    protected override void OnPhysicsStep()
    {
        if (rb2d == null)
            return;
        if (startRunningLeft)
            startRunningLeft = Serve(new Vector2(-1, 0));
        if (startRunningRight)
            startRunningRight = Serve(new Vector2(1, 0));
        if (startRunningUp)
            startRunningUp = Serve(new Vector2(0, 1));
        if (startRunningDown)
            startRunningDown = Serve(new Vector2(0, -1));
        if (rb2d.Velocity.Length() == 0)
            isMoving = false;
    }

    public void MoveLeft() => startRunningLeft = true;

    public void MoveRight() => startRunningRight = true;

    public void MoveUp() => startRunningUp = true;

    public void MoveDown() => startRunningDown = true;

    public void Reset()
    {
        swipeDelta = Vector2.Zero;
        startTouch = Vector2.Zero;
        isDraging = false;
        useSwipe = false;
    }

    private static bool IsShown(Canvas? canvas) => canvas != null && canvas.Enabled;

    /// <summary>While the body moves: the run animation and footsteps of its direction, and the request kept up. True while sliding.</summary>
    private bool FollowSlide()
    {
        var v = rb2d?.Velocity ?? Vector2.Zero;
        if (v.X < 0)
        {
            startRunningLeft = true;
            anim?.SetBool("RunningLeft", true);
        }
        if (v.X > 0)
        {
            startRunningRight = true;
            anim?.SetBool("RunningRight", true);
        }
        if (v.Y > 0)
        {
            startRunningUp = true;
            anim?.SetBool("RunningUp", true);
        }
        if (v.Y < 0)
        {
            startRunningDown = true;
            anim?.SetBool("RunningDown", true);
        }
        if (v.Length() > 0)
        {
            if (audioPlayer != null && !audioPlayer.IsPlaying && FootstepsHeard)
                audioPlayer.Play();
            isDraging = false;
            return true;
        }
        return false;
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

    /// <summary>Serves one slide request; returns whether it stays pending.</summary>
    private bool Serve(Vector2 direction)
    {
        var hit = Physics.Raycast(Transform.Position2, direction, rayLength, blockingLayer, caster: boxCollider);
        if (!hit.Hit)
        {
            rb2d!.Velocity = direction * speed;
            isMoving = true;
            return true;
        }
        if (hit.Tag == Tags.Wall)
        {
            rb2d!.Velocity = Vector2.Zero;
            return false;
        }
        return true;
    }
}
