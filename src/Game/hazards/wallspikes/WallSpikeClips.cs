using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// The clips of one side's spikes (in, set off, out, going back in), made once for each facing and shared by every
/// spiked wall, as clips are shared art: a room of thousands of them makes sixteen clips, not four a side.
/// </summary>
internal static class WallSpikeClips
{
    internal readonly record struct Set(AnimationClip In, AnimationClip Primed, AnimationClip Out, AnimationClip Retracting);

    private static readonly Dictionary<string, Set> Made = new(StringComparer.Ordinal);

    public static Set For(string set)
    {
        // A scene may be built on a worker while the window opens.
        lock (Made)
        {
            if (Made.TryGetValue(set, out var clips))
                return clips;
            var frames = GameArt.Frames(set);
            clips = new Set(
                new AnimationClip("wall_spikes_in", [frames[0]], 8f, false),
                new AnimationClip("wall_spikes_primed", [frames[2], frames[3]], 12f, true),
                new AnimationClip("wall_spikes_out", [frames[1]], 8f, false) { Length = WallSpikesBuilder.WallSpikesOut },
                new AnimationClip("wall_spikes_retracting", [frames[1], frames[0]], 16f, false));
            Made[set] = clips;
            return clips;
        }
    }
}
