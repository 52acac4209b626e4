namespace CorvaneModules.Teams;

/// <summary>A request to beat a level, claimable once a helper won it or every attempt asked for was made.</summary>
public interface ILevelHelpRequestChatMessage : IRequestChatMessage
{
    /// <summary>Zero-based.</summary>
    int LevelIndex { get; }
    List<LevelHelpAttemptData> Attempts { get; }
    bool Claimed { get; }

    bool CanBeClaimed();

    bool ContainsSuccessfulAttempt();

    bool HasReachedMaxAttempts();

    bool HasAllAttemptsFailed();

    LevelHelpAttemptData? GetFirstSuccessfulAttempt();
}
