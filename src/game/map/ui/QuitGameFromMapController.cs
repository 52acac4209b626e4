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
    public IEnumerator Run()
    {
        var view = assets.CreateQuitGameFromMapView();
        uiController.ShowViewInstance(view);
        view.OnQuitGame += QuitGame;
        while (!view.Dismissed)
            yield return null;
        view.OnQuitGame -= QuitGame;
        view.Close(0);
    }

    public void OnExit() { }

    /// <summary>Nothing of the player's may be lost: the settings are written before the window goes.</summary>
    public void QuitGame()
    {
        userSettings.SaveLocalSettings();
        Application.Quit();
    }
}
