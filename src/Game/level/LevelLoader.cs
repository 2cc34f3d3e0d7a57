using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Loads a scene by name in the background behind its own loading screen, showing the progress.</summary>
public class LevelLoader : Behaviour
{
    public GameObject? loadingScreen;
    public Slider? slider;
    public Label? progressText;

    public void LoadLevel(string sceneIndex)
    {
        if (Scenes.Find(sceneIndex) == null)
        {
            Log.Warning("There is no scene named " + sceneIndex);
            return;
        }
        loadingScreen?.SetActive(true);
        StartSequence(LevelManager.ShowProgress(Scenes.LoadSceneAsync(sceneIndex), slider, progressText));
    }
}
