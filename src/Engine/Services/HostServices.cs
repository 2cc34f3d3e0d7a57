namespace Slipvault.Engine.Services;

/// <summary>
/// The objects a game registers on its host for its behaviours to reach, one per type, as they reach time and
/// input. A lookup is an array read, so a behaviour may ask every frame.
/// </summary>
public sealed class HostServices
{
    private static int nextSlot;

    private object?[] slots = new object?[4];

    /// <summary>Registers the service under its type, replacing one registered before.</summary>
    public void Set<T>(T service) where T : class
    {
        int i = Slot<T>.Index;
        if (i >= slots.Length)
            Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
        slots[i] = service;
    }

    /// <summary>The registered service of this type, or null when none is.</summary>
    public T? Find<T>() where T : class
    {
        int i = Slot<T>.Index;
        return i < slots.Length ? (T?)slots[i] : null;
    }

    /// <summary>The registered service of this type; a host without one is a set-up fault.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered on this host.");

    // Each service type gets its slot once, for the whole run.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref nextSlot) - 1;
    }
}
