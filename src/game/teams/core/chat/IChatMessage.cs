namespace CorvaneModules.Teams;

/// <summary>A line of the team chat: written by a member, said by the service, or a request for help.</summary>
public interface IChatMessage
{
    string Id { get; }
    ChatMessageType Type { get; }

    /// <summary>The service's time of creation as text, compared only through <see cref="TimestampComparer"/>.</summary>
    string CreatedAt { get; }
    string MessageText { get; }

    /// <summary>None for the service's own lines.</summary>
    ITeamUser? Sender { get; }

    bool Equals(object? other);
}
