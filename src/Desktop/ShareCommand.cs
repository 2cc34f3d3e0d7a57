using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Desktop;

/// <summary>
/// <c>--share FILE</c> prints a room's share code; <c>--unshare CODE [-o FILE]</c> checks one and writes or prints the room.
/// A file or code that is wrong is said so on the standard error stream with exit code 2, and nothing is written.
/// A code's route is played headless and whether it wins the room is said; a route that does not is no refusal.
/// </summary>
internal static class ShareCommand
{
    public const int Refused = 2;

    public static int Share(string path, TextWriter output, TextWriter error)
    {
        var storage = new Storage(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var parsed = LevelParser.Load(storage, path);
        if (!parsed.Ok)
            return Fail(parsed.Errors[0].ToString(), error);
        storage.ReadStoredText(path, LevelBounds.MaxFileBytes, out var text);
        string? route = null;
        var routePath = LevelRoute.PathFor(path);
        if (storage.Exists(routePath))
        {
            var readRoute = RouteParser.Load(storage, routePath);
            if (!readRoute.Ok)
                return Fail(readRoute.Errors[0].ToString(), error);
            storage.ReadStoredText(routePath, LevelBounds.MaxFileBytes, out var routeText);
            route = routeText;
        }
        output.WriteLine(ShareCode.Encode(text, route));
        return 0;
    }

    public static int Unshare(string code, string? to, TextWriter output, TextWriter error)
    {
        var read = ShareCode.Decode(code, to ?? "shared room");
        if (read.Room is not SharedRoom room)
            return Fail(read.Error!, error);
        // Only read: the proof's game can write nothing.
        var proof = RouteProof.Play(room, Path.GetDirectoryName(Path.GetFullPath(to ?? "shared room"))!);
        var proved = proof is RouteProofResult p ? Printable.Escape("route: " + p.Verdict) : null;
        if (to == null)
        {
            // The room alone goes to the output, so it can be kept as a file; the proof goes beside it.
            output.Write(room.LevelText);
            if (proved != null)
                error.WriteLine("slipvault: " + proved);
            return 0;
        }
        var storage = new Storage(Path.GetDirectoryName(Path.GetFullPath(to))!);
        try
        {
            storage.WriteAtomic(to, room.LevelText);
            if (room.RouteText != null)
                storage.WriteAtomic(LevelRoute.PathFor(to), room.RouteText);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"{to}: cannot write the file: {e.Message}", error);
        }
        output.WriteLine(Printable.Escape($"{to}: \"{room.Level.Name}\", {room.Level.Width}x{room.Level.Height} cells") + (proved == null ? "" : "; " + proved));
        return 0;
    }

    private static int Fail(string reason, TextWriter error)
    {
        error.WriteLine(Printable.Escape($"slipvault: {reason}"));
        return Refused;
    }
}
