using Slipvault.Engine;

namespace Slipvault.Game.Abilities;

/// <summary>
/// The ability bar of a room: the four buttons and their stock labels, and for shoes, shield and clover the
/// icon, the shrinking timer and the effect on the hero while each is in effect. Whether an ability is in
/// effect, and its time left, are the game state's: every hazard reads them, and they carry on into the next room.
/// </summary>
public class AbilitiesManager : GameBehaviour
{
    public const string ShoeAlreadyActive = "Shoe is already active!";
    public const string ShieldAlreadyActive = "Shield is already active!";
    public const string CloverAlreadyActive = "Clover is already active!";
    public const string EnemiesDeadAlready = "All enemies are dead already!";

    public float shoesStartTime = 10f;
    public float shieldStartTime = 10f;
    public float cloverStartTime = 10f;

    public GameObject? shoeActiveIcon;
    public GameObject? shieldActiveIcon;
    public GameObject? cloverActiveIcon;
    public Image? timerShoe;
    public Image? timerShield;
    public Image? timerClover;
    public Label? totalShoesText;
    public Label? totalShieldsText;
    public Label? totalHammerText;
    public Label? totalCloverText;
    public Button? shoeButton;
    public Button? shieldButton;
    public Button? cloverButton;
    public Button? hammerButton;

    /// <summary>The room's enemies as it started: the ones the hammer removes.</summary>
    public readonly List<GameObject> enemies = new();
    public ParticleEffect? shoeParticle;
    public ParticleEffect? shieldParticle;
    public ParticleEffect? cloverParticle;
    public bool enemiesDead;

    /// <summary>The room's hero: once it is dead no ability starts.</summary>
    public PlayerSwipeController? playerSwipeController;

    // The flags and timers belong to the game state: every hazard reads them and they outlast the room.
    private AbilityState A => State.Abilities;

    // The room frame of the bar's latest update.
    private int updatedInFrame = -1;

    protected override void OnStart()
    {
        Host.FindAllWithTag(Tags.Enemy, enemies);
        playerSwipeController = FindWithTag(Tags.Player)?.GetComponent<PlayerSwipeController>();
        // An ability already in effect keeps its time left from the room before.
        if (!A.shoesActive)
            A.shoesTimer = shoesStartTime;
        if (!A.shieldActive)
            A.shieldTimer = shieldStartTime;
        if (!A.cloverActive)
            A.cloverTimer = cloverStartTime;
        // Breaks wait on the hazards that made them, and those went with the room before.
        A.shoesBreak.Forget();
        A.shieldBreak.Forget();
        shoeParticle = Particle(Tags.ShoeParticle);
        shieldParticle = Particle(Tags.ShieldParticle);
        cloverParticle = Particle(Tags.CloverParticle);
    }

    protected override void OnFrame()
    {
        // An ability that is off shows full at once, also in the frame after a break or a death ended it,
        // before its timer is refilled below.
        double now = Time.ScaledTime;
        SetFill(timerShoe, A.shoesActive ? A.ShoesLeft(now) : shoesStartTime, shoesStartTime);
        SetFill(timerShield, A.shieldActive ? A.ShieldLeft(now) : shieldStartTime, shieldStartTime);
        SetFill(timerClover, A.cloverActive ? A.cloverTimer : cloverStartTime, cloverStartTime);
        totalShoesText?.SetNumber(State.totalShoes);
        totalShieldsText?.SetNumber(State.totalShields);
        totalHammerText?.SetNumber(State.totalHammers);
        totalCloverText?.SetNumber(State.totalClovers);

        Tick(ref A.shoesActive, ref A.shoesTimer, shoesStartTime, State.totalShoes, shoeButton, shoeActiveIcon, shoeParticle);
        Tick(ref A.shieldActive, ref A.shieldTimer, shieldStartTime, State.totalShields, shieldButton, shieldActiveIcon, shieldParticle);
        if (State.totalHammers <= 0 && hammerButton != null)
            hammerButton.Interactable = false;
        Tick(ref A.cloverActive, ref A.cloverTimer, cloverStartTime, State.totalClovers, cloverButton, cloverActiveIcon, cloverParticle);
        updatedInFrame = Host.Services.Find<RoomRecord>()?.Frame ?? -1;
    }

    public void ActivateShoe() => Activate(ref A.shoesActive, ref State.totalShoes, shoeActiveIcon, ShoeAlreadyActive, A.shoesBreak, RoomActionKind.Shoes);

    public void ActivateShield() => Activate(ref A.shieldActive, ref State.totalShields, shieldActiveIcon, ShieldAlreadyActive, A.shieldBreak, RoomActionKind.Shield);

    public void ActivateClover()
    {
        cloverParticle = Particle(Tags.CloverParticle);
        Activate(ref A.cloverActive, ref State.totalClovers, cloverActiveIcon, CloverAlreadyActive, null, RoomActionKind.Clover);
    }

    /// <summary>
    /// Removes every enemy of the room that is still there and uses one hammer. An enemy already gone is
    /// passed over, not taken as the end; with none left (or none at all) the hammer is kept.
    /// </summary>
    public void ActivateHammer()
    {
        if (State.totalHammers <= 0 || HeroDead)
            return;
        if (!enemiesDead)
        {
            enemiesDead = true;
            for (int i = 0; i < enemies.Count; i++)
                if (enemies[i].ActiveInHierarchy && !enemies[i].IsDestroyed)
                    enemiesDead = false;
        }
        if (enemiesDead)
        {
            Log.Info(EnemiesDeadAlready);
            return;
        }
        for (int i = 0; i < enemies.Count; i++)
            enemies[i].SetActive(false);
        enemiesDead = true;
        State.totalHammers -= 1;
        State.Ghosts.dead = true;
        Started(RoomActionKind.Hammer);
    }

    // The bar stays on screen for the seconds between a death and the retry canvas; an ability started
    // then would only run down unseen, its stock lost.
    private bool HeroDead => playerSwipeController is { playerDead: true };

    // A timed ability with no stock left does nothing: the stock never goes below zero.
    private void Activate(ref bool active, ref int stock, GameObject? icon, string alreadyActive, AbilityBreak? breaks, RoomActionKind kind)
    {
        if (HeroDead)
            return;
        if (active)
        {
            Log.Info(alreadyActive);
            return;
        }
        if (stock <= 0)
            return;
        icon?.SetActive(true);
        stock -= 1;
        active = true;
        breaks?.Activated();
        Started(kind);
    }

    // The room's record keeps each start and whether the bar had its update of the frame yet, so a room
    // played again starts it at the same point.
    private void Started(RoomActionKind kind)
    {
        var record = Host.Services.Find<RoomRecord>();
        record?.Did(kind, record.Frame == updatedInFrame ? RoomPhase.AfterBar : RoomPhase.BeforeBar);
    }

    private void Tick(ref bool active, ref float timer, float duration, int stock, Button? button, GameObject? icon, ParticleEffect? effect)
    {
        if (timer <= 0)
            active = false;
        if (stock <= 0 && button != null)
            button.Interactable = false;
        if (active)
        {
            timer -= Time.DeltaTime;
            icon?.SetActive(true);
            effect?.Play();
        }
        else
        {
            timer = duration;
            icon?.SetActive(false);
            effect?.Stop();
        }
    }

    private static void SetFill(Image? image, float timer, float duration)
    {
        if (image != null)
            image.FillAmount = duration > 0 ? timer / duration : 0;
    }

    private ParticleEffect? Particle(string tag) => FindWithTag(tag)?.GetComponent<ParticleEffect>();
}
