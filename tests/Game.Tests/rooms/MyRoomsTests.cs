/*
 * Checks how MyRooms names, saves and lists the player's rooms and keeps their best results, using
 * real files in a temporary level folder. A room's file is its identity: Save returns the path,
 * and later calls pass it back to overwrite that room or to reach its route and best.
 */
namespace Slipvault.Game.Tests;

public sealed class MyRoomsTests
{
    private const string Room = "name: Hall\nmap:\n#####\n#S.E#\n#####\n";

    /// <summary>
    /// Letters are lowered and each run of other characters becomes one dash, with none left at the
    /// ends; Ç counts as other, so "Ça va?" gives "a-va". A bare number or an empty result gets the
    /// "room-" prefix.
    /// </summary>
    [Theory]
    [InlineData("The Long Hall", "the-long-hall")]
    [InlineData("  Ça va? ", "a-va")]
    [InlineData("07", "room-07")]
    [InlineData("!!!", "room-")]
    [InlineData("../../etc/passwd", "etc-passwd")]
    public void A_rooms_file_name_is_made_of_letters_and_digits_and_never_a_bare_number(string name, string stem)
    {
        Assert.Equal(stem, MyRooms.Stem(name));
    }

    [Fact]
    public void A_new_room_never_takes_another_rooms_file_but_saving_a_room_again_keeps_to_its_own()
    {
        using var folder = new LevelFolder();
        var first = MyRooms.Save(folder.Storage, Room, "Hall", null, null);
        // Same name but no file passed, so this is a new room and needs a path of its own.
        var second = MyRooms.Save(folder.Storage, Room.Replace("#S.E#", "#SE.#"), "Hall", null, null);
        var again = MyRooms.Save(folder.Storage, Room.Replace("Hall", "Hall two"), "Hall", first, "right\n");

        Assert.NotEqual(first, second);
        Assert.Equal(first, again);
        Assert.Contains("#SE.#", File.ReadAllText(second));
        Assert.Contains("Hall two", File.ReadAllText(first));
        Assert.Equal("right\n", File.ReadAllText(LevelRoute.PathFor(first)));

        // Saving without a route also removes the route file kept beside the room.
        MyRooms.Save(folder.Storage, Room, "Hall", first, null);
        Assert.False(File.Exists(LevelRoute.PathFor(first)), "a route that proved an older room stays behind");
        Assert.Equal(["Hall", "Hall"], MyRooms.List(folder.Storage).Select(r => r.Name));
    }

    [Fact]
    public void A_best_is_kept_only_when_it_beats_the_one_before()
    {
        using var folder = new LevelFolder();
        var file = MyRooms.Save(folder.Storage, Room, "Hall", null, null);

        // The two bests are kept apart: 5 stays the overall best against 7 and 6, while the
        // every-star best goes from 7 to 6.
        MyRooms.OfferBest(folder.Storage, file, 5, everyStar: false);
        MyRooms.OfferBest(folder.Storage, file, 7, everyStar: true);
        MyRooms.OfferBest(folder.Storage, file, 6, everyStar: true);

        Assert.Equal((5, 6), MyRooms.BestOf(folder.Storage, file));
        // A word or a negative number reads as no best and doesn't throw.
        folder.Storage.WriteAtomic(MyRooms.BestPath(file), "best x\nall-stars -2\n");
        Assert.Equal((null, null), MyRooms.BestOf(folder.Storage, file));
    }
}
