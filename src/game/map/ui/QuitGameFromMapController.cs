using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserSettings;

namespace Moravel.Map;

/// <summary>The flow of the quit dialog that the back key opens on the map.</summary>
public sealed class QuitGameFromMapController(
    IUserSettings userSettings,
    IUIController uiController,
    IAssetModel assets
) : IFlow
{
    public IEnumerator Run() => QuitQuestionView.Ask(uiController, assets.CreateQuitGameFromMapView, QuitGame);

    public void OnExit() { }

    /// <summary>Nothing of the player's may be lost: the settings are written before the window goes.</summary>
    public void QuitGame()
    {
        userSettings.SaveLocalSettings();
        Application.Quit();
    }
}
