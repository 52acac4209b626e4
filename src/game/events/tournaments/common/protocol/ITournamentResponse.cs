using CorvaneModules.CorvaneCloud;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Tournaments;

/// <summary>A tournament reply: the bucket's entries and profiles, the player's own entry, and how the call went.</summary>
public interface ITournamentResponse
{
    IReadOnlyList<TournamentResponseEntry>? Entries { get; }

    IReadOnlyList<IProfile>? Profiles { get; }

    TournamentResponseEntry? Entry { get; }

    string FeatureId { get; }

    string ErrorInfo { get; }

    ReturnCode ReturnCode { get; }
}

/// <summary>A reply to present, with its outcome.</summary>
public interface ITournamentPresentResponse : ITournamentResponse
{
    PresentResponseResult PresentResult { get; }
}
