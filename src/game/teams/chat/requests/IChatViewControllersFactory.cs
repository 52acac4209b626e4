/*
 * Gives a requester its selector controller without exposing the views behind it.
 */
namespace CorvaneModules.TeamChatForRureze;

public interface IChatViewControllersFactory
{
    IRequestSelectorViewController CreateItemRequestSelectViewController();
}
