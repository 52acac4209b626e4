/*
 * Reads a tournament reply through properties that tolerate a missing record or cloud response.
 * Tournament data comes from Record, while the error text, return code and success come from
 * CloudResponse. Nothing is cached: each read follows the two settable properties as they stand,
 * and the lists are built anew.
 */
using System.Globalization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Tournaments;

/// <summary>Holds a tournament reply's record and the cloud response it came in; either may be missing.</summary>
public class TournamentResponse : ITournamentResponse
{
    public const string NoResponseText = "No response data available - errorInfo not available";

    public GenericTournamentProfileBaseResponseDTO? Record { get; set; }

    public ICloudResponse? CloudResponse { get; set; }

    /// <summary>
    /// An empty entry list fails as a null one does, so Entries then gives null rather than an
    /// empty list.
    /// </summary>
    public bool HasValidEntries => Record?.Competitors?.Entries is { Count: > 0 };

    /// <summary>
    /// An empty profile list passes; only null fails.
    /// </summary>
    public bool HasValidUsers => HasValidEntries && Record!.Competitors!.Profiles is not null;

    public bool HasValidCompetitors => HasValidUsers;

    public bool HasValidPlayerEntry => Record?.Entry is not null;

    /// <summary>
    /// A missing profile id becomes "", which IsOwnedByProfile matches to no one.
    /// </summary>
    public IReadOnlyList<TournamentResponseEntry>? Entries =>
        HasValidEntries
            ?
            [
                .. Record!.Competitors!.Entries!.Select(entry => new TournamentResponseEntry
                {
                    ProfileId = entry.Profile ?? "",
                    ScoreObject = entry.Score ?? [],
                }),
            ]
            : null;

    public IReadOnlyList<IProfile>? Profiles =>
        HasValidUsers
            ? [.. Record!.Competitors!.Profiles!.Select(profile => (IProfile)new Profile(ProfileData.From(profile)))]
            : null;

    public TournamentResponseEntry? Entry =>
        Record?.Entry is { } own ? new() { ProfileId = own.Profile ?? "", ScoreObject = own.Score ?? [] } : null;

    /// <summary>The bucket id as decimal text; empty without the player's entry.</summary>
    public string TournamentId =>
        Record?.Entry is { } own ? own.TournamentId.ToString(CultureInfo.InvariantCulture) : "";

    public string FeatureId => (Record as GenericTournamentProfileStatusResult)?.FeatureId ?? "";

    public string ErrorInfo => CloudResponse?.GetErrorInfo() ?? NoResponseText;

    public ReturnCode ReturnCode => CloudResponse?.GetReturnCode() ?? ReturnCode.UnexpectedError;

    public bool Success => CloudResponse?.WasSuccessful() ?? false;
}

/// <summary>The response of a present request.</summary>
public sealed class TournamentPresentResponse : TournamentResponse, ITournamentPresentResponse
{
    /// <summary>
    /// Casts by number, not by name, so both enums must keep equal values. The fallback covers a
    /// null record or one of another type, not a number that PresentResponseResult lacks.
    /// </summary>
    public PresentResponseResult PresentResult =>
        Record is GenericTournamentProfilePresentResult present
            ? (PresentResponseResult)(int)present.PresentResult
            : PresentResponseResult.Unknown;
}
