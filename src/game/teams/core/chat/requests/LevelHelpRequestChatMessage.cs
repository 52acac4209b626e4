namespace CorvaneModules.Teams;

/// <summary>A teammate's request to beat a level, with the helpers' attempts as the service last sent them.</summary>
public sealed class LevelHelpRequestChatMessage(LevelHelpsRequestData data, ITeamUser sender)
    : RequestChatMessageBase(data, sender),
        ILevelHelpRequestChatMessage
{
    public override ChatMessageType Type => ChatMessageType.LevelHelpRequest;
    public override int AmountRequested => data.RequestedCount;
    public int LevelIndex => data.LevelIndex;
    public List<LevelHelpAttemptData> Attempts => data.Attempts;
    public bool Claimed => data.Claimed;

    public LevelHelpAttemptData? GetFirstSuccessfulAttempt() => data.Attempts.FirstOrDefault(a => a.Succeeded);

    public bool ContainsSuccessfulAttempt() => GetFirstSuccessfulAttempt() is not null;

    public bool HasReachedMaxAttempts() => data.Attempts.Count >= AmountRequested;

    public bool HasAllAttemptsFailed() => HasReachedMaxAttempts() && !ContainsSuccessfulAttempt();

    /// <summary>As soon as one helper won, or once every attempt asked for was made; never twice.</summary>
    public bool CanBeClaimed() => !Claimed && (ContainsSuccessfulAttempt() || HasReachedMaxAttempts());
}
