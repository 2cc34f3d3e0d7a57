using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Attack;

/// <summary>The real game in a headless host on a data folder, as a fresh start of the program makes it.</summary>
public static class GameRun
{
    public const int HolderScene = 901;

    /// <summary>A fresh start: every static back, the game installed, and the state holder created (it loads the save).</summary>
    public static GameHost Start(string dataDir, int seed = 0)
    {
        GameStatics.ResetForTests();
        var host = new GameHost(new HeadlessBackend(), new Storage(dataDir), seed);
        GameSetup.Install(host);
        host.Scenes.RegisterOrReplace(new SceneDefinition(HolderScene, "Holder", h => h.Create("GameControl").AddComponent<GameControl>()));
        host.Scenes.LoadScene(HolderScene);
        host.RunFrame();
        return host;
    }

    public static string FreshFolder(string root, string name)
    {
        var dir = Path.Combine(root, name);
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>The 14 stored fields as they stand, floats by their bits so NaN compares equal to itself.</summary>
    public static string StateNow() => Describe(GameServices.Host.State.coin, GameServices.Host.State.totalStars, GameServices.Host.State.totalShoes, GameServices.Host.State.totalHammers,
        GameServices.Host.State.totalShields, GameServices.Host.State.totalClovers, GameServices.Host.State.totalGifts, GameServices.Host.State.totalHearts, GameServices.Host.State.skillPoints,
        GameServices.Host.State.goldBoost, GameServices.Host.State.expBoost, GameServices.Host.State.x2experience, GameServices.Host.State.x3gold, GameServices.Host.State.hearts);

    public static string Describe(float coin, int stars, int shoes, int hammers, int shields, int clovers, int gifts, int totalHearts,
        int skill, float goldBoost, float expBoost, bool x2, bool x3, int hearts) =>
        $"{BitConverter.SingleToInt32Bits(coin)} {stars} {shoes} {hammers} {shields} {clovers} {gifts} {totalHearts} {skill} " +
        $"{BitConverter.SingleToInt32Bits(goldBoost)} {BitConverter.SingleToInt32Bits(expBoost)} {x2} {x3} {hearts}";

    public static bool AnyNaN() => !float.IsFinite(GameServices.Host.State.coin) || !float.IsFinite(GameServices.Host.State.goldBoost) || !float.IsFinite(GameServices.Host.State.expBoost);
}
