/*
 * Shows the name dialogue with the current name filled in and writes a submitted name to the
 * shared user.
 */
using CorvaneModules.UserSupport.View;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>Asks for the player's name and keeps it; closing without one keeps none.</summary>
public sealed class UserInformationInputViewController(IUser user, IConversationsViewMediator viewMediator)
    : IUIViewController
{
    private IUserInformationInputView? view;

    public event Action ViewClosed = delegate { };

    public bool IsShowing => view is { IsOpen: true };

    public void ShowView()
    {
        view = viewMediator.ShowUserInformationInputView();
        view.Submit += name =>
        {
            // Stored before closing, so whoever waits for the dialogue to end already finds the
            // new name.
            user.Name = name;
            Close();
        };
        view.Closed += Close;
        view.Show(user.Name);
    }

    private void Close()
    {
        view?.Close(0);
        ViewClosed();
    }
}
