using BootPresentation.Assets;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;

namespace BootPresentation;

/// <summary>Asks, over the title, whether the player really means to leave.</summary>
public sealed class QuitGameFromBootView : UIView
{
    private bool dismissed;

    public event Action? OnQuitGame;

    public bool Dismissed => dismissed;

    public void QuitGame(UIEvent e) => OnQuitGame?.Invoke();

    public void Clicked(UIEvent e) => dismissed = true;
}

/// <summary>The flow of the quit question that the back key opens on the title.</summary>
public sealed class QuitGameFromBootController(IUIController uiController, IAssetsModel assets) : IFlow
{
    public IEnumerator Run()
    {
        var view = assets.CreateQuitGameFromBootView();
        uiController.ShowViewInstance(view);
        view.OnQuitGame += QuitGame;
        while (!view.Dismissed)
            yield return null;
        view.OnQuitGame -= QuitGame;
        view.Close(0);
    }

    public void OnExit() { }

    private static void QuitGame() => Application.Quit();
}
