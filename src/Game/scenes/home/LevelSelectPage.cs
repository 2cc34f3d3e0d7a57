using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// The level select: a tile per shipped level with its number, earned stars and lock; gold and stars on top;
/// hearts, lives, the time to the next life and the lives button below. Each open tile enters its level
/// through the page's level manager.
/// </summary>
internal static class LevelSelectPage
{
    public const string BackName = "Back";
    public const string GainLivesName = "GainLives";
    public const string BoxButtonName = "OpenBox";
    public const string BoxLabel = "Open box";

    /// <summary>Tiles per row.</summary>
    public const int Columns = 5;

    /// <summary>Rooms on one page of the level select: one world of three rows under its header.</summary>
    public const int PerPage = Worlds.RoomsPerWorld;

    /// <summary>Screen pixels of a level tile (its art at four screen pixels per art pixel).</summary>
    public const float Tile = 96;

    private const float CellW = 100;
    private const float RowH = 138;
    private const float HeaderH = 36;
    private const float StarSize = 26;
    private static readonly UiRect GridRect = new(20, 136, Screen.Width - 40, 508);

    public static Canvas Build(FrontPage front)
    {
        var (host, pages, counter) = front;
        var levels = SceneList.Catalog.Levels;
        var canvas = UiKit.Canvas(host, "LevelSelectPage", FrontPageBuilders.PageOrder);
        var manager = canvas.AddComponent<LevelManager>();
        BuildTop(canvas, pages, counter, out var ui, out var back);
        var grid = UiKit.Panel(canvas, "Levels", GridRect);
        var selector = grid.AddComponent<LevelSelector>();
        selector.levelButtons = BuildTiles(grid, levels, manager);
        UiKit.Keyboard(canvas, back: back).MainAction = selector.NextToPlay;
        BuildLives(canvas, ui);
        HomeKit.Caption(canvas, "Hint", new UiRect(14, 852, 330, 30), "Find every star of every room", 20, TextAlign.Left);
        UiKit.Button(canvas, MyRoomsScreenBuilder.OpenLabel, new UiRect(352, 844, 172, 40), MyRoomsScreenBuilder.OpenLabel,
            () => host.FindObjectOfType<MyRoomsScreen>(includeInactive: true)?.Open(), "blue", null, 22);
        LevelSelectGameOver.Build(host, manager);
        return canvas.GetComponent<Canvas>()!;
    }

    /// <summary>The build index that a level's scene has, its number.</summary>
    public static int BuildIndexOf(LevelData level) => level.Number;

    private static void BuildTop(GameObject canvas, HomePages pages, LevelManagerCounter counter, out LevelSelectUI ui, out Button back)
    {
        HomeKit.Strip(canvas, "TopBar", 0, 124, edgeBelow: true);
        back = UiKit.IconButton(canvas, BackName, new UiRect(16, 20, 80, 80), "icon_home", "Home", pages.ShowHome, "blue");
        UiKit.Label(canvas, "Title", new UiRect(112, 20, 220, 46), "Levels", 38, UiKit.Gold, TextAlign.Left);
        LevelSelectChest.Build(canvas, new UiRect(112, 70, 222, 42));
        counter.coinTextLevelselect = HomeKit.Counter(canvas, "Gold", new UiRect(338, 18, 184, 40), "icon_coin", out var coin);
        HomeKit.GoldPop(coin);
        var stars = HomeKit.Counter(canvas, "Stars", new UiRect(338, 66, 184, 40), "star_full", out var star);
        HomeKit.StarPop(star);
        ui = canvas.AddComponent<LevelSelectUI>();
        ui.totalStars = stars;
    }

    private static Button?[] BuildTiles(GameObject grid, IReadOnlyList<LevelData> levels, LevelManager manager)
    {
        var buttons = new Button?[levels.Count];
        if (levels.Count <= PerPage)
        {
            BuildWorld(grid, "World1", new UiRect(0, 8, GridRect.W, GridRect.H - 8), levels, 0, levels.Count, manager, buttons);
            return buttons;
        }
        // More rooms than one world: a page per world, swiped up and down or turned by the buttons below.
        var view = grid.AddChild("RoomPages");
        var scroll = view.AddComponent<ScrollView>();
        scroll.Rect = new UiRect(0, 8, GridRect.W, GridRect.H - 56);
        scroll.Horizontal = false;
        scroll.Vertical = true;
        int pageCount = (levels.Count + PerPage - 1) / PerPage;
        for (int p = 0; p < pageCount; p++)
        {
            var page = HomeKit.Area(view, "Page" + (p + 1), scroll.Rect with { X = 0, Y = 0 });
            int first = p * PerPage;
            BuildWorld(page, "World" + (p + 1), new UiRect(0, 0, scroll.Rect.W, scroll.Rect.H), levels, first, Math.Min(PerPage, levels.Count - first), manager, buttons);
        }
        view.AddComponent<RoomPagesFollow>().Build(grid, view, pageCount, buttons, PerPage, GridRect);
        return buttons;
    }

    /// <summary>A world's header (its name, its stars held out of those offered) over its rooms' tiles.</summary>
    private static void BuildWorld(GameObject parent, string name, UiRect within, IReadOnlyList<LevelData> levels, int first, int count, LevelManager manager, Button?[] buttons)
    {
        var world = Worlds.Of(BuildIndexOf(levels[first]));
        var header = HomeKit.Area(parent, name, new UiRect(within.X, within.Y, within.W, HeaderH));
        UiKit.Label(header, "WorldName", new UiRect(18, 0, within.W - 170, HeaderH), world.Name, 28, UiKit.Gold, TextAlign.Left);
        UiKit.Icon(header, "star_full", new UiRect(within.W - 146, 2, 32, 32));
        var stars = UiKit.Label(header, "WorldStars", new UiRect(within.W - 110, 0, 104, HeaderH), "", 26, UiKit.Ink, TextAlign.Left);
        var counter = header.AddComponent<WorldStars>();
        counter.text = stars;
        counter.firstRoom = BuildIndexOf(levels[first]);
        counter.roomStars = new int[count];
        for (int k = 0; k < count; k++)
            counter.roomStars[k] = Math.Min(3, levels[first + k].Stars.Count);
        BuildBoxOffer(header, world, within.W);
        BuildTileArea(parent, "Tiles", within with { Y = within.Y + HeaderH, H = within.H - HeaderH }, levels, first, count, manager, buttons);
    }

    /// <summary>The world's box, offered in its header between its name and its stars once the world is cleared.</summary>
    private static void BuildBoxOffer(GameObject header, World world, float width)
    {
        var offer = header.AddComponent<WorldBoxOffer>();
        offer.world = world.Index;
        var button = UiKit.Button(header, BoxButtonName, new UiRect(width - 266, 1, 110, 34), BoxLabel, offer.Open, "green", null, 20);
        offer.button = button.GameObject;
        button.GameObject.SetActive(false);
    }

    /// <summary>Rooms first to first + count - 1 as rows of tiles, shrunk to the area's height when they do not fit.</summary>
    private static void BuildTileArea(GameObject parent, string name, UiRect within, IReadOnlyList<LevelData> levels, int first, int count, LevelManager manager, Button?[] buttons)
    {
        int rows = Math.Max(1, (count + Columns - 1) / Columns);
        var area = HomeKit.Area(parent, name, new UiRect((within.W - Columns * CellW) / 2, within.Y + 4, Columns * CellW, rows * RowH));
        float fit = Math.Min(1f, (within.H - 8) / (rows * RowH));
        if (fit < 1f)
        {
            area.Transform.LocalScale = new System.Numerics.Vector2(fit, fit);
            area.Transform.LocalPosition = new System.Numerics.Vector3(0, rows * RowH * (1f - fit) / 2f, 0);
        }
        for (int k = 0; k < count; k++)
        {
            int i = first + k;
            var cell = HomeKit.Area(area, "Cell" + (i + 1), new UiRect(k % Columns * CellW, k / Columns * RowH, CellW, RowH));
            buttons[i] = BuildTile(cell, BuildIndexOf(levels[i]), Math.Min(3, levels[i].Stars.Count), manager);
        }
    }

    /// <summary>
    /// One level tile. The button's own image comes first and its three star images next, as the star
    /// display of the tile expects; an empty slot for each star of the room sits beside the button, drawn
    /// under the lit stars.
    /// </summary>
    private static Button BuildTile(GameObject cell, int buildIndex, int roomStars, LevelManager manager)
    {
        float left = (CellW - Tile) / 2;
        var slots = HomeKit.Area(cell, "StarSlots", new UiRect(left, 0, Tile, RowH));
        for (int s = 0; s < roomStars; s++)
            UiKit.Icon(slots, "star_empty", StarRect(s, roomStars));

        string scene = LevelSceneBuilder.SceneName(buildIndex);
        var button = UiKit.Button(cell, "Level" + buildIndex, new UiRect(left, 0, Tile, Tile), "", () => manager.LoadLevel(scene), "level");
        button.DisabledTint = new Rgba(215, 215, 215);
        var tile = button.GameObject;
        var number = UiKit.Label(tile, "Number", new UiRect(0, -13, Tile, Tile), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), 44, UiKit.Ink);
        for (int s = 0; s < 3; s++)
        {
            var lit = UiKit.Icon(tile, "star_full", StarRect(s, Math.Max(roomStars, s + 1)));
            lit.Enabled = false;
            HomeKit.StarPop(lit.GameObject, 4f, 12f);
        }
        var stageLock = UiKit.Icon(tile, "lock", UiRect.Centered(Tile / 2, Tile / 2 - 4, 48, 56));
        stageLock.GameObject.Name = LevelSelector.StageLockName;
        stageLock.Enabled = false;
        tile.AddComponent<StarManager>().level = buildIndex;
        // On the tile's face under its number, the all-stars best on its lip: the row has no room left under the stars.
        var best = UiKit.Label(tile, "BestSwipes", new UiRect(0, Tile - 45, Tile, 22), "", UiKit.SmallestText, UiKit.Ink);
        var bestLook = best.GameObject.AddComponent<BestSwipesTile>();
        bestLook.level = buildIndex;
        bestLook.label = best;
        bestLook.starIcon = UiKit.Icon(tile, "star_full", new UiRect(Tile / 2 - 18, Tile - 23, 16, 16));
        bestLook.starIcon.GameObject.Name = "BestAllStarsIcon";
        bestLook.starLabel = UiKit.Label(tile, "BestAllStars", new UiRect(Tile / 2, Tile - 26, Tile / 2, 22), "", UiKit.SmallestText, UiKit.Gold, TextAlign.Left);
        var look = tile.AddComponent<LevelTileLook>();
        look.tile = tile.GetComponent<Image>();
        look.lockImage = stageLock;
        look.number = number;
        look.openSprite = GameArt.Atlas["button_level"];
        look.lockedSprite = GameArt.Atlas["button_level_locked"];
        return button;
    }

    /// <summary>Where star s of a row of <paramref name="count"/> sits under the tile; the middle one of three dips a little.</summary>
    private static UiRect StarRect(int s, int count)
    {
        float x = Tile / 2 + (s - (count - 1) / 2f) * (StarSize + 2);
        float dip = count == 3 && s == 1 ? 4 : 0;
        return UiRect.Centered(x, Tile + 6 + StarSize / 2 + dip, StarSize, StarSize);
    }

    /// <summary>Hearts, lives with the time to the next life, and the gain-lives or lives-full button.</summary>
    private static void BuildLives(GameObject canvas, LevelSelectUI ui)
    {
        var panel = UiKit.Panel(canvas, "LivesPanel", new UiRect(20, 664, Screen.Width - 40, 188));
        float col = (Screen.Width - 40) / 3f;

        var hearts = HomeKit.Area(panel, "Hearts", new UiRect(0, 0, col, 188));
        UiKit.Icon(hearts, "heart_full", new UiRect(col / 2 - 58, 36, 56, 56));
        var heartsLabel = UiKit.Label(hearts, "HeartsCount", new UiRect(col / 2 + 6, 36, 60, 56), "0", 40, UiKit.Ink, TextAlign.Left);
        heartsLabel.GameObject.AddComponent<NumberOfHearts>().text = heartsLabel;
        HomeKit.Caption(hearts, "Caption", new UiRect(0, 104, col, 28), "Hearts");

        var lives = HomeKit.Area(panel, "Lives", new UiRect(col, 0, col, 188));
        UiKit.Icon(lives, "icon_bolt", new UiRect(col / 2 - 58, 36, 56, 56));
        ui.remainingLives = UiKit.Label(lives, "LivesCount", new UiRect(col / 2 + 6, 36, 60, 56), "0", 40, UiKit.Ink, TextAlign.Left);
        HomeKit.Caption(lives, "Caption", new UiRect(0, 104, col, 28), "Lives");
        ui.remainingTime = UiKit.Label(lives, "NextLife", new UiRect(0, 132, col, 26), "", 22, UiKit.Gold);

        var buy = HomeKit.Area(panel, "LivesButtons", new UiRect(2 * col, 0, col, 188));
        LivesButtons.Build(buy, GainLivesName, col, 30);
    }
}
