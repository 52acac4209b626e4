namespace CorvaneModules.TeamChatForRureze;

/// <summary>Brings one kind of button below the chat to life.</summary>
public interface IChatContentButtonControllerFactory
{
    bool CanCreateControllerForButton(IChatContentButton button);

    /// <summary>None when this factory does not serve the button.</summary>
    IChatContentButtonController? CreateControllerForButton(
        IChatContentButton button,
        IChatListWidgetController chatListWidgetController
    );
}
