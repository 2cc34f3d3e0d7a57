using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>A label of the banked gold with a gold icon that plays its "GoldUI" animation at random intervals.</summary>
internal class GoldIcon : GameBehaviour
{
    public const string IdleState = "GoldUI";

    public Animator? anim;
    public float lowestNumber;
    public float highestNumber;
    public float timer;
    public float randomNum;
    public Label? goldText;

    protected override void OnStart()
    {
        anim ??= GetComponent<Animator>();
        goldText ??= GameObject.GetComponentInChildren<Label>();
        PlayGoldAnimation();
    }

    protected override void OnFrame()
    {
        goldText?.SetNumber(GoldDisplay.Purse(State.coin));
        timer -= Time.DeltaTime;
        if (timer > 0f)
            return;
        anim?.Play(IdleState, 0f);
        PlayGoldAnimation();
    }

    /// <summary>Draws the time until the next idle animation.</summary>
    public void PlayGoldAnimation()
    {
        randomNum = Host.Random.Range(lowestNumber, highestNumber);
        timer = randomNum;
    }
}
