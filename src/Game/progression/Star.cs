using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>A star of the level, numbered 0, 1 or 2, taken when the hero collider touches it.</summary>
internal class Star : GameBehaviour
{
    public const string StarTag = Tags.Star;

    /// <summary>Sound-effect index of a star picked up.</summary>
    public const int PickupSound = 8;

    /// <summary>Spin in degrees per second.</summary>
    public float speed = 150f;

    public StarManagerOnLevel? starManagerOnLevel;
    public int starNum;

    /// <summary>Picked up in this attempt; the level completion counts it.</summary>
    public bool collected;

    public bool isCollected;

    protected override void OnStart() =>
        starManagerOnLevel = FindWithTag(StarManagerOnLevel.StarManagerOnLevelTag)?.GetComponent<StarManagerOnLevel>();

    protected override void OnFrame() => Transform.LocalRotation += speed * Time.DeltaTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != Coin.HeroColliderTag || isCollected)
            return;
        collected = true;
        State.Kept.audio?.PlaySFX(PickupSound);
        if (starManagerOnLevel != null)
        {
            starManagerOnLevel.collectedStarsThisLevel += 1;
            starManagerOnLevel.starCount += 1;
        }
        GameObject.SetActive(false);
        Log.Info("COLLECT STAR");
        isCollected = true;
    }
}
