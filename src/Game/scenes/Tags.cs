/*
 * Holds the strings by which scene objects are tagged and looked up, so the side that sets a tag
 * and the side that searches for it share one spelling. The class has no state or behaviour. A
 * lookup matches on the string value and not on the constant's name, and the two can differ:
 * HeartsLabel stands for "HeartsImage1".
 */
namespace Slipvault.Game.Scenes;

/// <summary>
/// The tags the rules look objects up by: scene builders set them, behaviours find by them, and the scene
/// contract test checks that every lookup finds something. The scene names stand in <see cref="SceneList"/>.
/// </summary>
public static class Tags
{
    public const string Player = "Player";
    public const string PlayerCollider = "PlayerCollider";
    public const string PlayerBlood = "PlayerBlood";
    public const string SpawnPoint = "SpawnPoint";
    public const string CharacterSelection = "CharacterSelection";
    public const string Wall = "Wall";
    public const string Enemy = "Enemy";
    public const string ShoeParticle = "ShoeParticle";
    public const string ShieldParticle = "ShieldParticle";
    public const string CloverParticle = "CloverParticle";
    public const string WinCanvas = "WinCanvas";
    public const string RetryCanvas = "RetryCanvas";
    public const string GameOverCanvas = "GameOverCanvas";
    public const string GameOverAnimator = "GameOverAnimator";
    public const string PauseMenu = "PauseMenu";
    public const string LoadingScreen = "LoadingScreen";
    public const string Star = "Star";
    public const string StarAnimator = "StarAnimator";
    public const string StarText = "StarText";
    public const string StarManagerOnLevel = "StarManagerOnLevel";
    public const string CoinManager = "CoinManager";
    public const string AudioManager = "AudioManager";
    public const string ThemeSong = "ThemeSong";
    public const string LivesManager = "LivesManager";
    /// <summary>
    /// The one value here that does not repeat its constant's name. Code or data that spells the
    /// tag out must use "HeartsImage1".
    /// </summary>
    public const string HeartsLabel = "HeartsImage1";
    public const string XpSystem = "XpSystem";
    /// <summary>
    /// Firework, Firework1 and Firework2 are three separate tags, so finding one does not find the
    /// others.
    /// </summary>
    public const string Firework = "Firework";
    public const string Firework1 = "Firework1";
    public const string Firework2 = "Firework2";
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string WallFade = "WallFade";
    public const string BuySkins = "BuySkins";
    public const string PlayerCanvasGift = "PlayerCanvasGift";
    public const string GiftIcon = "GiftIcon";
}
