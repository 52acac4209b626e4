/*
 * Keeps the tutorial factories in registration order without duplicates, and hands out a new list
 * each time so that callers cannot change its own.
 */
namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="ITeamChatTutorialRegistry"/>
public sealed class TeamChatTutorialRegistry : ITeamChatTutorialRegistry
{
    private readonly List<IChatTutorialTriggerFactory> factories = [];

    public void RegisterFactory(IChatTutorialTriggerFactory factory)
    {
        if (!factories.Contains(factory))
            factories.Add(factory);
    }

    public List<IChatTutorialTriggerFactory> GetAll() => [.. factories];
}
