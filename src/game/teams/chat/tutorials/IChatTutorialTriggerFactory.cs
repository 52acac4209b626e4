namespace CorvaneModules.TeamChatForRureze;

/// <summary>Makes a chat tutorial for one chat list.</summary>
public interface IChatTutorialTriggerFactory
{
    IChatTutorialTrigger CreateTutorialTrigger(IChatListWidgetController chatListWidgetController);
}
