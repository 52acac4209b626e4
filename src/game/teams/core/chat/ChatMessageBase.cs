namespace CorvaneModules.Teams;

/// <summary>Two lines are the same when their ids are.</summary>
public abstract class ChatMessageBase : IChatMessage
{
    /// <summary>Stands for no line, such as before the newest one is known.</summary>
    public static IChatMessage Null { get; } = new NullChatMessage();

    public abstract string Id { get; }
    public abstract ChatMessageType Type { get; }
    public abstract string CreatedAt { get; }
    public abstract string MessageText { get; }
    public abstract ITeamUser? Sender { get; }

    public override bool Equals(object? obj) =>
        obj is IChatMessage other && string.Equals(Id, other.Id, StringComparison.Ordinal);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Id);
}
