/*
 * Keeps the kinds of help in registration order, for listing them all and for looking up the one
 * the player chose. GeneralHelpRequester asks HasProvider first, so that an unsupported choice
 * ends quietly.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IGeneralHelpRequestProviderRegistry"/>
public sealed class GeneralHelpRequestProviderRegistry : IGeneralHelpRequestProviderRegistry
{
    private readonly List<IHelpRequestProvider> providers = [];

    public void RegisterProvider(IHelpRequestProvider provider)
    {
        if (!providers.Contains(provider))
            providers.Add(provider);
    }

    public bool HasProvider(ChatMessageType messageType) => Find(messageType) is not null;

    public IHelpRequestProvider GetProvider(ChatMessageType messageType) =>
        Find(messageType) ?? throw ProviderRegistries.NoProvider(messageType);

    public List<IHelpRequestProvider> GetAllProviders() => [.. providers];

    /// <summary>
    /// Null when no provider matches, which HasProvider turns into false and GetProvider into an
    /// exception.
    /// </summary>
    private IHelpRequestProvider? Find(ChatMessageType messageType) =>
        providers.FirstOrDefault(provider => provider.DoesSupportMessageOfType(messageType));
}
