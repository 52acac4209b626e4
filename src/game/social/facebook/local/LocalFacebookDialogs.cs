/*
 * Opens the login and request dialogs for the local SDK by copying a template, showing the copy
 * and handing it the caller's callback, which the dialog invokes once.
 */
using CorvaneModules.Facebook.Sdk;
using CorvaneModules.GameCore.UI;

namespace CorvaneModules.Facebook.Local;

/// <summary>Shows the local SDK's dialogs over the game.</summary>
public sealed class LocalFacebookDialogs(IUIController uiController) : ILocalFacebookDialogs
{
    public const string LoginDialogPath = "Facebook/LocalFacebookLoginDialog";
    public const string RequestDialogPath = "Facebook/LocalFacebookRequestDialog";

    public void AskLogin(IReadOnlyList<LocalPerson> people, Action<LocalPerson?> answered)
    {
        var dialog = Template.Copy(Resources.Load<LocalFacebookLoginDialog>(LoginDialogPath)!);
        uiController.ShowViewInstance(dialog);
        dialog.Initialize(people, answered);
    }

    /// <summary>
    /// The callback gets null when the player cancels or the view goes away, but an empty list when
    /// the player sends with no friend ticked.
    /// </summary>
    public void AskRequest(
        string title,
        string message,
        IReadOnlyList<LocalPerson> friends,
        bool allChosen,
        Action<IReadOnlyList<string>?> answered
    )
    {
        var dialog = Template.Copy(Resources.Load<LocalFacebookRequestDialog>(RequestDialogPath)!);
        uiController.ShowViewInstance(dialog);
        dialog.Initialize(title, message, friends, allChosen, answered);
    }
}
