using Slipvault.Attack;

namespace Slipvault.Game.Tests;

/// <summary>
/// A short run of the attack script's attacks (tools/attack.sh runs them at full size): hostile save, preference and
/// level files and random input on the real game. Each report lists any fault it met.
/// </summary>
public sealed class AttackSmokeTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "slipvault-attack-smoke-" + Guid.NewGuid().ToString("N"));

    public AttackSmokeTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        GameStatics.ResetForTests();
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData("saves", 300)]
    [InlineData("prefs", 100)]
    [InlineData("levels", 60)]
    [InlineData("input", 6000)]
    public void A_short_attack_breaks_nothing(string attack, int cases)
    {
        var report = attack switch
        {
            "saves" => SaveAttack.Run(root, cases, 7),
            "prefs" => PrefsAttack.Run(root, cases, 7),
            "levels" => LevelAttack.Run(root, cases, 7),
            _ => InputAttack.Run(root, cases, 7),
        };

        Assert.Equal(cases, report.Cases);
        Assert.True(report.Passed, report.ToString());
    }
}
