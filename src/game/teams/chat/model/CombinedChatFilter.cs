namespace CorvaneModules.Teams.Chat;

/// <summary>Lets a message through unless a registered filter excludes it; filters apply as messages come in.</summary>
public sealed class CombinedChatFilter : ICombinedChatFilter, IChatFilterRegistry
{
    private readonly List<IChatFilter> chatFilters = [];

    public void RegisterFilter(IChatFilter filter)
    {
        if (!chatFilters.Contains(filter))
            chatFilters.Add(filter);
    }

    public List<T> FilterMessages<T>(List<T> messages)
        where T : IChatMessage =>
        [.. messages.Where(message => !chatFilters.Any(filter => filter.ShouldExcludeMessage(message)))];
}
