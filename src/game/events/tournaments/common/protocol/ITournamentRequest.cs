using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Tournaments;

/// <summary>A single-use tournament request: yield it from a fiber, then read how it went.</summary>
public interface ITournamentRequest : IFiberRunnable
{
    /// <summary>Ties the analytics of an error to the request; fixed when the request is made.</summary>
    string AnalyticsId { get; }

    bool HasError { get; }

    TournamentRequestError Error { get; }

    ITournamentResponse? GetRawResponse();
}

/// <summary>A request whose reply carries the standings.</summary>
public interface ITournamentStateRequest : ITournamentRequest
{
    IReadOnlyList<IProfile>? Profiles { get; }

    IReadOnlyList<TournamentResponseEntry>? Entries { get; }

    TournamentResponseEntry? Entry { get; }

    /// <summary>The bucket's id as decimal text; empty without the player's entry.</summary>
    string TournamentId { get; }
}

/// <summary>A present request, with its outcome.</summary>
public interface ITournamentPresentRequest : ITournamentStateRequest
{
    PresentResponseResult PresentResult { get; }
}
