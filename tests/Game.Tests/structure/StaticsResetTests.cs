/*
 * Dirties every field GameStaticFields.All finds, calls the reset, then compares each value's text
 * with the one from a freshly loaded second copy of the game.
 */
namespace Slipvault.Game.Tests;

/// <summary>One call puts every static of the game back where a fresh start has it, so no test leaks into the next.</summary>
public class StaticsResetTests
{
    [Fact]
    public void The_reset_puts_every_mutable_static_back_to_its_fresh_start_value()
    {
        var game = typeof(GameStatics).Assembly;
        var fresh = GameStaticFields.AtFreshStart(game);
        var fields = GameStaticFields.All(game);
        Assert.NotEmpty(fields);
        // Both sides are in ordinal key order, and equal keys mean the lookups in fresh below
        // cannot miss.
        Assert.Equal(fresh.Keys.Order(StringComparer.Ordinal), fields.Select(GameStaticFields.Key));
        try
        {
            foreach (var f in fields)
            {
                GameStaticFields.Dirty(f);
                // Without a visible change, a reset that forgot this field would still pass.
                Assert.NotEqual(fresh[GameStaticFields.Key(f)], GameStaticFields.Show(f.GetValue(null)));
            }
            GameStatics.ResetForTests();
            var left = fields
                .Where(f => GameStaticFields.Show(f.GetValue(null)) != fresh[GameStaticFields.Key(f)])
                .Select(f => $"{GameStaticFields.Key(f)} is {GameStaticFields.Show(f.GetValue(null))}, fresh {fresh[GameStaticFields.Key(f)]}")
                .ToList();
            Assert.Empty(left);
        }
        finally
        {
            // Runs on failure too, so dirtied values do not reach later tests.
            GameStatics.ResetForTests();
        }
    }
}
