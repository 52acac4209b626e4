namespace CorvaneModules.Tournaments;

/// <summary>What came of asking the service to present a tournament's final result; the same numbers travel.</summary>
public enum PresentResponseResult
{
    /// <summary>No present outcome, also for a reply that is no present reply.</summary>
    Unknown = -2,
    NoValidEntry = -1,
    TournamentActive = 0,

    /// <summary>Presented now, the first time.</summary>
    Presented = 1,

    /// <summary>Presented before, perhaps on another device.</summary>
    PreviouslyPresented = 2,
}
