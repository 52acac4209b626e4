using CorvaneModules.UserSupport.View;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>Asks for the player's name and keeps it.</summary>
public sealed class UserInformationInputViewController(IUser user, ConversationsViewMediator viewMediator)
    : IUserSupportViewController
{
    private UserInformationInputView? view;

    public bool IsShowing => view is { IsClosing: false } && view.IsAlive();

    public void Show()
    {
        view = viewMediator.ShowUserInformationInputView();
        view.Submitted += name => user.Name = name;
        view.Show(user.Name);
    }
}
