using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>Where the team help's request kinds give the chat their rows.</summary>
public interface IChatMessageProviderRegistry
{
    /// <summary>A provider already registered is kept once.</summary>
    void RegisterProvider(IChatMessageProvider provider);

    void DeregisterProvider(IChatMessageProvider provider);

    bool HasProvider(ChatMessageType messageType);

    /// <summary>The first registered that supports the type; throws when none does, so ask <see cref="HasProvider"/>.</summary>
    IChatMessageProvider GetProvider(ChatMessageType messageType);
}
