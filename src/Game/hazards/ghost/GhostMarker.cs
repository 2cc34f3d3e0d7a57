/*
 * Converts between a start direction and the tag that marks it in the scene, one method for each
 * way. The two switches must stay in step, or a marker would be read back as another turn.
 */
namespace Slipvault.Game.Hazards;

/// <summary>The tags of the direction markers along a ghost's path, and the turn each one asks for.</summary>
internal static class GhostMarker
{
    public static string TagOf(StartMovement d) => d switch
    {
        StartMovement.Up => Tags.Up,
        StartMovement.Down => Tags.Down,
        StartMovement.Left => Tags.Left,
        _ => Tags.Right,
    };

    /// <summary>
    /// An unknown tag returns false and leaves `d` at `default`, which equals `Up`, so callers must
    /// test the result before using `d`.
    /// </summary>
    public static bool TryDirection(string tag, out StartMovement d)
    {
        switch (tag)
        {
            case Tags.Up:
                d = StartMovement.Up;
                return true;
            case Tags.Down:
                d = StartMovement.Down;
                return true;
            case Tags.Left:
                d = StartMovement.Left;
                return true;
            case Tags.Right:
                d = StartMovement.Right;
                return true;
            default:
                d = default;
                return false;
        }
    }
}
