/*
 * Keeps the door's pictures as 16 by 16 grids of colour letters and registers them under the names
 * that DoorBuilder looks up in the atlas. Closed and open are drawn whole, while locked is
 * composed from the closed grid, so a change to the closed door shows in both.
 */
namespace Slipvault.Game.Hazards;

/// <summary>The door on its wall: closed, open, and locked with its bar.</summary>
internal static class DoorArt
{
    private static readonly string[] DoorClosed =
    [
        "....GGGGGGGG....",
        "..GGggggggggGG..",
        ".GgkkkkkkkkkkgG.",
        ".GkbBBbBBbBBbkG.",
        "GgkbBBbBBbBBbkgG",
        "GgknnnnnnnnnnkgG",
        "GgkbBBbBBbBBbkgG",
        "GgkbBBbBBbBybkgG",
        "GgkbBBbBBbBybkgG",
        "GgkbBBbBBbBBbkgG",
        "GgknnnnnnnnnnkgG",
        "GgkbBBbBBbBBbkgG",
        "GgkbBBbBBbBBbkgG",
        "GgkbbbbbbbbbbkgG",
        "GgkkkkkkkkkkkkgG",
        "gsssssssssssssss",
    ];

    private static readonly string[] DoorOpen =
    [
        "....GGGGGGGG....",
        "..GGggggggggGG..",
        ".GgkkkkkkkkkkgG.",
        ".GkkkkkkkkkkBkG.",
        "GgkkkkkkkkkkBkgG",
        "GgkkkkkkkkkknkgG",
        "GgkkkkkkkkkkBkgG",
        "GgkkkkkkkkkkykgG",
        "GgkkkkkkkkkkBkgG",
        "GgkkkkkkkkkkBkgG",
        "GgkkkkkkkkkknkgG",
        "GgkkkkkkkkkkBkgG",
        "GgknnnnnnnnnBkgG",
        "GgkhhhhhhhhhbkgG",
        "GgkkkkkkkkkkkkgG",
        "gsssssssssssssss",
    ];

    private static readonly string[] DoorLock =
    [
        ".kkk.",
        "kk.kk",
        "kyyyk",
        "kYkYk",
        "kyyyk",
        ".kkk.",
    ];

    public static void AddTo(ArtSheet sheet)
    {
        sheet.Add("door_closed", DoorClosed);
        sheet.Add("door_open", DoorOpen);
        // The 5 by 6 lock goes in 6 columns right and 7 rows down, covering columns 6 to 10 and
        // rows 7 to 12 counted from 0, which keeps it inside the door.
        sheet.Add("door_locked", GridOps.Overlay(DoorClosed, DoorLock, 6, 7));
    }
}
