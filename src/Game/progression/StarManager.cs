using Slipvault.Engine;

namespace Slipvault.Game.Progression;

/// <summary>
/// Lights the earned stars of one level button on the level select. Its images are its own (image 0, never
/// changed) and then those of its children in hierarchy order; the star images start disabled.
/// </summary>
internal class StarManager : Behaviour
{
    public List<Image> stars = new();

    /// <summary>The build index of the level this button opens.</summary>
    public int level;

    public int collectedStarsInLevelSelect;

    protected override void OnStart()
    {
        stars.Clear();
        CollectImages(GameObject, stars);
        collectedStarsInLevelSelect = Prefs.GetInt(PrefKeys.SavedStarsLevelSelect(level), 0);
        int lit = collectedStarsInLevelSelect;
        if (lit < 1 || lit > 3)
            return;
        for (int i = 1; i <= lit && i < stars.Count; i++)
            stars[i].Enabled = true;
    }

    private static void CollectImages(GameObject o, List<Image> into)
    {
        foreach (var c in o.Components)
            if (c is Image image)
                into.Add(image);
        foreach (var child in o.Children)
            CollectImages(child, into);
    }
}
