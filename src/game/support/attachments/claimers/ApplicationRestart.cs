using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.UserSettings;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// After a gift that moved the story: saves, tells the player that the game closes, and closes it once they have read
/// that. The claim goes on meanwhile; the wait runs on a fiber of its own.
/// </summary>
public static class ApplicationRestart
{
    public static void AskToRelaunch(IUserSettings userSettings)
    {
        var shown = UIViewManager.Instance.ShowView<MessageBoxView>(
            L.Get("Day successfully set!"),
            L.Get("The application will now close. Please relaunch the application"),
            L.Get("Ok"),
            null
        );
        userSettings.SaveLocalSettings();
        FiberCtrl.Pool.Run(QuitWhenClosed(shown), stepOneTime: false);
    }

    private static IEnumerator QuitWhenClosed(UIViewManager.IUIViewStateGeneric<MessageBoxView> shown)
    {
        yield return shown.WaitForClose();
        Log.Info("UserSupport", () => "Closing the game after a change of the story's day.");
        Application.Quit();
    }
}
