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

    /// <summary>0 while the tutorial is not finished: the hero then ignores swipes.</summary>
    public static int skippedTutorial;

    public int speed;
    public float rayLength;
    public int blockingLayer;
    public bool adRunning;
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
        gameOverAnim = FindWithTag("GameOverAnimator")?.GetComponent<Animator>();
        boxCollider = GameObject.GetComponentInChildren<Collider>();
        audioPlayer = GetComponent<AudioSource>();
        rb2d = GetComponent<Body>();
        anim = GameObject.GetComponentInChildren<Animator>();
        spawn_point = FindWithTag("SpawnPoint");
        winCanvas = FindWithTag("WinCanvas")?.GetComponent<Canvas>();
        retryCanvas = FindWithTag("RetryCanvas")?.GetComponent<Canvas>();
        pauseMenu = FindWithTag("PauseMenu")?.GetComponent<Canvas>();
        gameOver = FindWithTag("GameOverCanvas")?.GetComponent<Canvas>();
        gameControl = FindObjectOfType<GameControl>();
        if (spawn_point != null)
            Transform.Position = spawn_point.Transform.Position;
        pSystem = FindWithTag("PlayerBlood")?.GetComponentInChildren<ParticleEffect>();
        skippedTutorial = Prefs.GetInt(PrefKeys.Tutorial, 0);
    }

    protected override void OnFrame()
    {
        if (GameControl.hearts <= 0)
            WatchGameOver();
        if (pauseMenu != null && pauseMenu.Enabled)
            return;
        if ((retryCanvas != null && retryCanvas.Enabled) || (winCanvas != null && winCanvas.Enabled))
        {
            GameObject.SetActive(false);
            return;
        }
        if (adRunning)
        {
            audioPlayer?.Stop();
            return;
        }
        if (playerDead || skippedTutorial == 0)
            return;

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
            return;
        }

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

    /// <summary>Serves one slide request; returns whether it stays pending.</summary>
    private bool Serve(Vector2 direction)
    {
        var pos = Transform.Position2;
        bool wasEnabled = boxCollider?.Enabled ?? false;
        if (boxCollider != null)
            boxCollider.Enabled = false;
        var hit = Physics.Raycast(pos, direction, rayLength, blockingLayer);
        if (boxCollider != null)
            boxCollider.Enabled = wasEnabled;
        if (!hit.Hit)
        {
            rb2d!.Velocity = direction * speed;
            isMoving = true;
            return true;
        }
        if (hit.Tag == "Wall")
        {
            rb2d!.Velocity = Vector2.Zero;
            return false;
        }
        return true;
    }

    private void ConsumeSwipe()
    {
        if (swipeLeft)
            startRunningLeft = true;
        else if (swipeRight)
            startRunningRight = true;
        else if (swipeUp)
            startRunningUp = true;
        else if (swipeDown)
            startRunningDown = true;
        swipeLeft = swipeRight = swipeUp = swipeDown = false;
    }

    private void ReadPress()
    {
        if (Input.MouseDown)
        {
            isDraging = true;
            startTouch = ScreenPixel(Input.PointerPosition);
        }
        else if (Input.MouseUp)
        {
            isDraging = false;
            Reset();
        }
        if (Input.TouchCount > 0)
        {
            if (Input.TouchPhase == TouchPhase.Began)
            {
                isDraging = true;
                startTouch = ScreenPixel(Input.TouchPosition);
            }
            else if (Input.TouchPhase == TouchPhase.Ended)
            {
                isDraging = false;
                Reset();
            }
        }
        if (isDraging)
        {
            if (Input.TouchCount > 0)
                swipeDelta = ScreenPixel(Input.TouchPosition) - startTouch;
            else if (Input.MouseHeld)
                swipeDelta = ScreenPixel(Input.PointerPosition) - startTouch;
        }
    }

    /// <summary>Arrow keys, WASD and the d-pad count as a full swipe in their direction.</summary>
    private void ReadKeys()
    {
        var input = Input;
        if (input.KeyPressed(Key.Left) || input.KeyPressed(Key.A) || input.GamepadPressed(GamepadButton.DpadLeft))
            RegisterSwipe(new Vector2(-SwipeThreshold * 2, 0));
        else if (input.KeyPressed(Key.Right) || input.KeyPressed(Key.D) || input.GamepadPressed(GamepadButton.DpadRight))
            RegisterSwipe(new Vector2(SwipeThreshold * 2, 0));
        else if (input.KeyPressed(Key.Up) || input.KeyPressed(Key.W) || input.GamepadPressed(GamepadButton.DpadUp))
            RegisterSwipe(new Vector2(0, SwipeThreshold * 2));
        else if (input.KeyPressed(Key.Down) || input.KeyPressed(Key.S) || input.GamepadPressed(GamepadButton.DpadDown))
            RegisterSwipe(new Vector2(0, -SwipeThreshold * 2));
    }

    private void RegisterSwipe(Vector2 delta)
    {
        if (!useSwipe)
        {
            isMoving = true;
            useSwipe = true;
        }
        float dx = delta.X, dy = delta.Y;
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            if (dx < 0)
                swipeLeft = true;
            else
                swipeRight = true;
        }
        else if (dy < 0)
        {
            swipeDown = true;
        }
        else
        {
            swipeUp = true;
        }
        Reset();
    }

    /// <summary>Swipes are measured with y growing up the screen, as the hero's world does.</summary>
    private static Vector2 ScreenPixel(Vector2 logical) => new(logical.X, Screen.Height - logical.Y);
}
