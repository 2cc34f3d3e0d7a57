using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>
/// A coin lying in the room. Its worth is fixed when it is created from the character's and the skill-point
/// gold bonus (tripled with x3gold at pickup); the hero collider takes it, and the clover pulls it in.
/// </summary>
internal class Coin : GameBehaviour
{
    /// <summary>The tag of the hero's collider, the only thing that picks up coins and stars.</summary>
    public const string HeroColliderTag = Tags.PlayerCollider;

    /// <summary>Sound-effect index of a coin picked up.</summary>
    public const int PickupSound = 0;

    /// <summary>Degrees the coin turns about its upright axis each physics step.</summary>
    public const float SpinPerStep = 4f;

    private Transform? spinVisual;
    private float spinBaseScaleX = 1f;
    private float value;

    public CoinManager? coinManager;
    public PlayerSwipeController? playerSwipeController;
    public Body? rb2d;
    private float moveSpeed = 15f;
    private float rangeToCollect = 3f;
    private Vector3 moveDirection;
    public float bonusGold;
    public float goldBoost;
    public bool collected;

    /// <summary>How far the coin has turned about its upright axis, in degrees.</summary>
    public float spinAngle;

    /// <summary>Gold this coin adds when picked up now.</summary>
    public float Value => State.x3gold ? value * 3f : value;

    protected override void OnStart()
    {
        // The room's builder hands coins these up front, so a room full of coins does not search once per coin.
        coinManager ??= FindWithTag(CoinManager.CoinManagerTag)?.GetComponent<CoinManager>();
        rb2d = GetComponent<Body>();
        playerSwipeController ??= FindObjectOfType<PlayerSwipeController>();
        bonusGold = PrefBounds.Float(Prefs, PrefKeys.CurrentBonusGoldOnCharacter, 0f);
        goldBoost = State.goldBoost;
        value = bonusGold / 100f + 1f + goldBoost / 100f;

        // The turn about the upright axis shows as a narrowing sprite; it is drawn on a child so the trigger
        // area keeps its width.
        var renderer = GameObject.GetComponentInChildren<SpriteRenderer>();
        if (renderer != null && renderer.GameObject != GameObject)
        {
            spinVisual = renderer.Transform;
            spinBaseScaleX = spinVisual.LocalScale.X;
        }
    }

    protected override void OnFrame()
    {
        if (!State.Abilities.cloverActive || playerSwipeController == null)
            return;
        // Depth only orders drawing, so the pull is measured in the plane of the room.
        var toHero = playerSwipeController.Transform.Position2 - Transform.Position2;
        if (toHero.Length() < rangeToCollect)
            moveDirection = new Vector3(toHero, 0f);
        float length = moveDirection.Length();
        moveDirection = length > 0f ? moveDirection / length : Vector3.Zero;
        if (rb2d != null)
            rb2d.Velocity = new Vector2(moveDirection.X, moveDirection.Y) * moveSpeed;
    }

    protected override void OnPhysicsStep()
    {
        spinAngle = (spinAngle + SpinPerStep) % 360f;
        if (spinVisual != null)
            spinVisual.LocalScale = new Vector2(spinBaseScaleX * MathF.Cos(spinAngle * (MathF.PI / 180f)), spinVisual.LocalScale.Y);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != HeroColliderTag || collected)
            return;
        if (coinManager != null)
            coinManager.coinsCollectedOnThisLevel += Value;
        collected = true;
        GameObject.SetActive(false);
        State.Kept.audio?.PlaySFX(PickupSound);
    }
}
