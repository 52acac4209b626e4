using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.UI;

/// <summary>
/// The question whether to leave the game, which the back key opens over the title and over the garden: its confirm
/// button raises <see cref="OnQuitGame"/>, its other button dismisses it.
/// </summary>
public abstract class QuitQuestionView : UIView
{
    private bool dismissed;

    public event Action? OnQuitGame;

    public bool Dismissed => dismissed;

    public void QuitGame(UIEvent e) => OnQuitGame?.Invoke();

    public void Clicked(UIEvent e) => dismissed = true;

    /// <summary>
    /// Makes the question as the routine starts, shows it and ends once it is dismissed, having closed it; a
    /// confirmation calls <paramref name="quit"/>, which ends the application, and leaves the question open until it does.
    /// </summary>
    public static IEnumerator Ask(IUIController uiController, Func<QuitQuestionView> create, Action quit)
    {
        var view = create();
        uiController.ShowViewInstance(view);
        view.OnQuitGame += quit;
        while (!view.Dismissed)
            yield return null;
        view.OnQuitGame -= quit;
        view.Close(0);
    }
}
