using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.Teams.Chat;

/// <summary>Messages by id; emptied whenever the player joins or leaves a team.</summary>
public sealed class ChatRepository<T> : IChatRepository<T>
    where T : IChatMessage
{
    private readonly TimestampComparer comparer = new();
    private readonly Dictionary<string, T> messages = new(StringComparer.Ordinal);

    public ChatRepository(ITeamEvents teamEvents)
    {
        teamEvents.PlayerJoinedTeam += DeleteAll;
        teamEvents.PlayerLeftTeam += DeleteAll;
    }

    public bool IsEmpty() => messages.Count == 0;

    public List<T> GetAll() => [.. messages.Values];

    public void DeleteAll() => messages.Clear();

    public void AddMessages(List<T> added)
    {
        foreach (var message in added)
            messages.TryAdd(message.Id, message);
    }

    /// <summary>Ties keep the earlier pick, so a line whose time does not parse never becomes the latest.</summary>
    public IChatMessage GetLatestMessage()
    {
        var latest = ChatMessageBase.Null;
        foreach (var message in messages.Values)
            if (comparer.IsTimeALaterThanTimeB(message.CreatedAt, latest.CreatedAt))
                latest = message;
        return latest;
    }
}
