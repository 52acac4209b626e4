/*
 * Keeps the button factories in registration order, each once, and hands out a copy, so a caller
 * can change its list without touching the registry.
 */
namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IChatContentButtonControllerFactoryRegistry"/>
public sealed class ChatContentButtonControllerFactoryRegistry : IChatContentButtonControllerFactoryRegistry
{
    private readonly List<IChatContentButtonControllerFactory> factories = [];

    public void Register(IChatContentButtonControllerFactory factory)
    {
        if (!factories.Contains(factory))
            factories.Add(factory);
    }

    public List<IChatContentButtonControllerFactory> GetAll() => [.. factories];
}
