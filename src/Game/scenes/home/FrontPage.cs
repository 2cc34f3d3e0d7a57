using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>What every page builder of the front end gets: the host, the pages to move between, and the shared counters.</summary>
internal sealed record FrontPage(GameHost Host, HomePages Pages, LevelManagerCounter Counter);
