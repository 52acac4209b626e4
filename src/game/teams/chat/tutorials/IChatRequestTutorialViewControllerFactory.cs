namespace CorvaneModules.TeamChatForRureze;

/// <summary>Makes a request kind's tutorial for the row it points at.</summary>
public interface IChatRequestTutorialViewControllerFactory
{
    IChatRequestTutorialViewController CreateChatRequestTutorialViewController(IOtherRequestChatListEntry listEntry);
}
