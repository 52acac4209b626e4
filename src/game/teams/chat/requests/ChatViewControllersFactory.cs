/*
 * Creates a new request selector controller on each call, so GeneralHelpRequester can show one
 * without holding the view provider it needs.
 */
namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IChatViewControllersFactory"/>
public sealed class ChatViewControllersFactory(
    IViewProvider viewProvider,
    IGeneralHelpRequestProviderRegistry generalHelpRequestProviderRegistry
) : IChatViewControllersFactory
{
    public IRequestSelectorViewController CreateItemRequestSelectViewController() =>
        new RequestSelectorViewController(viewProvider, generalHelpRequestProviderRegistry);
}
