/*
 * Finds the rows for a request line by asking the registered providers in order whether they
 * support its type. HasProvider and GetProvider share one lookup, so a true answer holds until
 * registrations change.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IChatMessageProviderRegistry"/>
public sealed class ChatMessageProviderRegistry : IChatMessageProviderRegistry
{
    private readonly List<IChatMessageProvider> providers = [];

    public void RegisterProvider(IChatMessageProvider provider)
    {
        if (!providers.Contains(provider))
            providers.Add(provider);
    }

    public void DeregisterProvider(IChatMessageProvider provider) => providers.Remove(provider);

    public bool HasProvider(ChatMessageType messageType) => Find(messageType) is not null;

    public IChatMessageProvider GetProvider(ChatMessageType messageType) =>
        Find(messageType) ?? throw ProviderRegistries.NoProvider(messageType);

    /// <summary>
    /// If two providers support one type, the later serves it only once the earlier is
    /// deregistered.
    /// </summary>
    private IChatMessageProvider? Find(ChatMessageType messageType) =>
        providers.FirstOrDefault(provider => provider.DoesSupportMessageOfType(messageType));
}
