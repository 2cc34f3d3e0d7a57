using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Economy;

/// <summary>
/// A small model of a player going through every shipped room in order, by the rules of the game: each attempt
/// takes a minute and goes wrong with the given chance (one heart lost; out of hearts, a life refills them, else
/// a heart for 100 gold, else a life for an advert once its lock is over, else the player
/// waits for the lives timer). A won room pays its coins at 1.1 gold each, three stars and their experience
/// (level-ups give skill points and gifts, opened at once); the chest is opened whenever it is ready.
/// </summary>
internal sealed class PlayerSimulation
{
    public sealed record World(int Rooms, float Gold, int Stars, int SkillPoints, int GameOvers, int LivesUsed, int HeartsBought, int AdvertLives, float MinutesWaited, float Minutes);

    private readonly RandomSource random;
    private readonly float mistakeChance;
    private readonly int[] thresholds = XPSystem.BuildThresholds(100, 100);
    private float minute;
    private float gold;
    private int stars;
    private int skillPoints;
    private int hearts = 1;
    private int lives = EconomySettings.MaxLives;
    private float nextLifeAt = float.MaxValue;
    private float chestReadyAt;
    private float advertReadyAt;
    private int playerLevel = 1;
    private int exp;
    private int gameOvers, livesUsed, heartsBought, advertLives;
    private float waited;

    public PlayerSimulation(int seed, float mistakeChance)
    {
        random = new RandomSource(seed);
        this.mistakeChance = mistakeChance;
    }

    /// <summary>Plays the rooms (coin counts in order) and reports after every block of <paramref name="worldSize"/> rooms.</summary>
    public List<World> Play(IReadOnlyList<int> roomCoins, int worldSize)
    {
        var worlds = new List<World>();
        for (int room = 0; room < roomCoins.Count; room++)
        {
            while (!Attempt())
                continue;
            gold += roomCoins[room] * 1.1f;
            stars += 3;
            for (int star = 0; star < 3; star++)
                AddExp(15);
            hearts = 1;
            if ((room + 1) % worldSize == 0 || room == roomCoins.Count - 1)
                worlds.Add(new World(room + 1, gold, stars, skillPoints, gameOvers, livesUsed, heartsBought, advertLives, waited, minute));
        }
        return worlds;
    }

    private bool Attempt()
    {
        Pass(1f);
        if (random.Value() >= mistakeChance)
            return true;
        hearts--;
        if (hearts > 0)
            return false;
        gameOvers++;
        while (hearts <= 0)
        {
            if (lives > 0)
            {
                if (lives == EconomySettings.MaxLives)
                    nextLifeAt = minute + EconomySettings.LifeRefillMinutes;
                lives--;
                livesUsed++;
                hearts = 1;
            }
            else if (gold >= 100)
            {
                gold -= 100;
                heartsBought++;
                hearts = 1;
            }
            else if (minute >= advertReadyAt)
            {
                lives++;
                advertLives++;
                advertReadyAt = minute + EconomySettings.LifeAdvertLockMs / 60000f;
            }
            else
            {
                float until = MathF.Min(MathF.Min(nextLifeAt, advertReadyAt), chestReadyAt) - minute;
                waited += until;
                Pass(until);
            }
        }
        return false;
    }

    private void Pass(float minutes)
    {
        minute += minutes;
        while (lives < EconomySettings.MaxLives && minute >= nextLifeAt)
        {
            lives++;
            nextLifeAt = lives < EconomySettings.MaxLives ? nextLifeAt + EconomySettings.LifeRefillMinutes : float.MaxValue;
        }
        if (minute >= chestReadyAt)
        {
            var prizes = EconomySettings.ChestPrizes;
            gold += ChestPrize.GoldOf(prizes[random.Range(0, prizes.Length)]);
            chestReadyAt = minute + EconomySettings.ChestMs / 60000f;
        }
    }

    private void AddExp(int amount)
    {
        exp += amount;
        if (playerLevel >= thresholds.Length - 1 || exp <= thresholds[playerLevel])
            return;
        exp -= thresholds[playerLevel];
        playerLevel++;
        var (points, gifts) = XPSystem.RewardFor(playerLevel);
        skillPoints += points;
        for (int i = 0; i < gifts; i++)
        {
            var reward = GiftReward.Gifts[random.Range(0, GiftReward.Gifts.Length)];
            gold += reward.Gold;
            skillPoints += reward.SkillPoints;
        }
    }
}
