using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The kinds of help offered in the request selector, in the order they were registered.</summary>
public interface IGeneralHelpRequestProviderRegistry
{
    /// <summary>A provider already registered is kept once.</summary>
    void RegisterProvider(IHelpRequestProvider provider);

    bool HasProvider(ChatMessageType messageType);

    /// <summary>The first registered that supports the type; throws when none does, so ask <see cref="HasProvider"/>.</summary>
    IHelpRequestProvider GetProvider(ChatMessageType messageType);

    /// <summary>A copy, in registration order.</summary>
    List<IHelpRequestProvider> GetAllProviders();
}
