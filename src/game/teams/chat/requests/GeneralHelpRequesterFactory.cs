/*
 * Makes a new requester on each call from the selector factory and the provider registry it was
 * given, so no requester is shared between presses.
 */
namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="GeneralHelpRequester"/>
public sealed class GeneralHelpRequesterFactory(
    IChatViewControllersFactory chatViewControllersFactory,
    IGeneralHelpRequestProviderRegistry generalHelpRequestProviderRegistry
) : IHelpRequesterFactory
{
    public IHelpRequester CreateHelpRequester() =>
        new GeneralHelpRequester(chatViewControllersFactory, generalHelpRequestProviderRegistry);
}
