namespace CorvaneModules.Tournaments;

/// <summary>Whose leaderboard entry it is.</summary>
public enum EntryType
{
    OtherUser = 0,

    /// <summary>The local player's entry as the service stores it.</summary>
    LocalUserSubmitted = 1,

    /// <summary>The local player's points that the service does not know yet, which a tournament's own views add.</summary>
    LocalUserPending = 2,
}
