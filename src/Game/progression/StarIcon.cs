using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>A star icon of the interface that plays its "StarUI" animation now and then, at random intervals.</summary>
internal class StarIcon : Behaviour
{
    public const string IdleState = "StarUI";

    public Animator? anim;
    public float lowestNumber;
    public float highestNumber;
    public float timer;
    public float randomNum;

    protected override void OnStart()
    {
        anim ??= GetComponent<Animator>();
        PlayStarAnimation();
    }

    protected override void OnFrame()
    {
        timer -= Time.DeltaTime;
        if (timer > 0f)
            return;
        anim?.Play(IdleState, 0f);
        PlayStarAnimation();
    }

    /// <summary>Draws the time until the next idle animation.</summary>
    public void PlayStarAnimation()
    {
        randomNum = Host.Random.Range(lowestNumber, highestNumber);
        timer = randomNum;
    }
}
