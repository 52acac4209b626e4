namespace CorvaneModules.Tournaments;

/// <summary>How a tournament request failed, as the tournaments tell the cases apart.</summary>
public enum TournamentRequestError
{
    NoError = 0,

    /// <summary>Any other failure: no device, no network, other codes of the service.</summary>
    UnknownError = 1,

    /// <summary>The tournament has ended; a score can no longer be submitted.</summary>
    SubmitWindowEnded = 2,

    /// <summary>No tournament is running that can be joined.</summary>
    JoinWindowEnded = 3,

    /// <summary>The service has no record of this tournament or of the player's entry.</summary>
    TournamentNotFound = 4,
}
