using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Level;

/// <summary>Shows the level number, which is the scene's build index: build index 7 reads "Level 7".</summary>
internal class CurrentLevel : Behaviour
{
    public Label? text;

    protected override void OnStart()
    {
        text ??= GetComponent<Label>();
        if (text != null)
            text.Text = "Level " + Scenes.ActiveSceneIndex.ToString(CultureInfo.InvariantCulture);
    }
}
