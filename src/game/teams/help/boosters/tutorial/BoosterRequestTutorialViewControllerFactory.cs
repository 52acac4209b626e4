using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Makes the overlay's controller for the row it points at.</summary>
public sealed class BoosterRequestTutorialViewControllerFactory(ViewProvider viewProvider)
    : IChatRequestTutorialViewControllerFactory
{
    public IChatRequestTutorialViewController CreateChatRequestTutorialViewController(
        IOtherRequestChatListEntry listEntry
    ) => new BoosterHelpTutorialViewController(viewProvider, listEntry);
}
