using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>
/// The level's star counter, on the object tagged "StarManagerOnLevel": starts from the stars counted in
/// earlier completions, hides those stars, and shows the count out of 3 on the label tagged "StarText".
/// </summary>
public class StarManagerOnLevel : Behaviour
{
    public const string StarManagerOnLevelTag = Tags.StarManagerOnLevel;
    public const string StarTextTag = Tags.StarText;

    private const string OutOfThree = " / 3";

    private int shownCount = int.MinValue;

    public List<GameObject> stars = new();
    public Label? starText;

    /// <summary>Stars of this level: counted in earlier completions plus picked up now.</summary>
    public int starCount;

    /// <summary>Stars newly picked up in this attempt.</summary>
    public int collectedStarsThisLevel;

    /// <summary>The stored count as read when the level started.</summary>
    public int collectedStarsCount;

    /// <summary>The last per-star flag read when the level started.</summary>
    public int collectedStars;

    protected override void OnStart()
    {
        Host.FindAllWithTag(Star.StarTag, stars);
        starText = FindWithTag(StarTextTag)?.GetComponent<Label>();
        int level = Scenes.ActiveSceneIndex;
        starCount = collectedStarsCount = Prefs.GetInt(PrefKeys.SavedStarsLevelSelect(level), 0);
        for (int i = 0; i < stars.Count; i++)
        {
            collectedStars = Prefs.GetInt(PrefKeys.LevelStar(level, i), 0);
            if (collectedStars == 1)
                stars[i].SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (starText == null || starCount == shownCount)
            return;
        shownCount = starCount;
        starText.Text = starCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + OutOfThree;
    }
}
