using BootPresentation.Assets;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;

namespace BootPresentation;

/// <summary>Asks, over the title, whether the player really means to leave.</summary>
public sealed class QuitGameFromBootView : QuitQuestionView;

/// <summary>The flow of the quit question that the back key opens on the title.</summary>
public sealed class QuitGameFromBootController(IUIController uiController, IAssetsModel assets) : IFlow
{
    public IEnumerator Run() => QuitQuestionView.Ask(uiController, assets.CreateQuitGameFromBootView, QuitGame);

    public void OnExit() { }

    private static void QuitGame() => Application.Quit();
}
