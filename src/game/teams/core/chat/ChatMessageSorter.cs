namespace CorvaneModules.Teams;

/// <summary>Chat lines oldest first, by the service's times; lines of one time keep their order.</summary>
public sealed class ChatMessageSorter : ISorter<IChatMessage>
{
    private readonly TimestampComparer comparer = new();

    public List<IChatMessage> Sort(List<IChatMessage> unsortedList) =>
        [.. unsortedList.OrderBy(message => message.CreatedAt, Comparer<string>.Create(comparer.Compare))];
}
