namespace Slipvault.Game;

/// <summary>
/// A purchase, reward or payment that changes the game state and the preferences together (gold for a life, stars
/// for a skin, a life and its advert lock). While one is open no preference reaches the disk on its own; when the
/// outermost ends, both stores are written in one journalled save, so a kill leaves the whole change or none of it.
/// </summary>
public static class Payment
{
    private static int depth;

    /// <summary>True while a payment is open: a save asked for meanwhile is the one made at its end.</summary>
    public static bool Open => depth > 0;

    /// <summary>Opens a payment; end it with <c>using</c>. Payments nest: the outermost one writes.</summary>
    public static Scope Begin()
    {
        depth++;
        GameServices.Prefs.HoldFlushes();
        return default;
    }

    private static void End()
    {
        if (depth == 0)
            return;
        depth--;
        var prefs = GameServices.Prefs;
        if (depth == 0)
        {
            var holder = GameServices.Host.State.Kept.control;
            if (holder != null)
                holder.Save();
            else
                prefs.FlushHeld();
        }
        prefs.ReleaseFlushes();
    }

    internal static void ResetStatics() => depth = 0;

    /// <summary>The open payment; disposing it ends it.</summary>
    public readonly struct Scope : IDisposable
    {
        public void Dispose() => End();
    }
}
