namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>What came of asking for the final result of a tournament, of whichever kind.</summary>
public enum PresentResultEnum
{
    Unknown = -2,
    NoValidEntry = -1,
    TournamentActive = 0,
    Presented = 1,
    PreviouslyPresented = 2,
}
