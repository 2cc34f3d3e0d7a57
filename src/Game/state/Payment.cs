using Slipvault.Engine;

namespace Slipvault.Game.State;

/// <summary>
/// A purchase, reward or payment that changes the game state and the preferences together (gold for a life, stars
/// for a skin, a life and its advert lock). While one is open no preference reaches the disk on its own; when the
/// outermost ends, both stores are written in one journalled save, so a kill leaves the whole change or none of it.
/// A payment belongs to the game it is made in: another game's saves go on as they were.
/// </summary>
internal static class Payment
{
    /// <summary>True while a payment of this game is open: a save asked for meanwhile is the one made at its end.</summary>
    public static bool IsOpen(GameHost host) => host.State.openPayments > 0;

    /// <summary>Opens a payment in this game; end it with <c>using</c>. Payments nest: the outermost one writes.</summary>
    public static Scope Begin(GameHost host)
    {
        host.State.openPayments++;
        host.Prefs.HoldFlushes();
        return new Scope(host);
    }

    private static void End(GameHost host)
    {
        var state = host.State;
        if (state.openPayments == 0)
            return;
        state.openPayments--;
        var prefs = host.Prefs;
        if (state.openPayments == 0)
        {
            var holder = state.Kept.control;
            if (holder != null)
                holder.Save();
            else
                prefs.FlushHeld();
        }
        prefs.ReleaseFlushes();
    }

    /// <summary>The open payment; disposing it ends it.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly GameHost? host;

        internal Scope(GameHost host) => this.host = host;

        public void Dispose()
        {
            if (host != null)
                End(host);
        }
    }
}
