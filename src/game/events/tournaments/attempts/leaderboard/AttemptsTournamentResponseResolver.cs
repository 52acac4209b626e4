using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Reads a finished state request for the leaderboard and end views.</summary>
public interface IAttemptsTournamentResponseResolver
{
    PresentResponseResult GetResponseResultAsPresent(ITournamentStateRequest request);

    /// <summary>False for a result presented before, and for any failed request.</summary>
    bool CanBePresented(ITournamentStateRequest request);

    bool WasAlreadyPresented(ITournamentStateRequest request);

    bool IsAlreadyPresented(ITournamentStateRequest request);
}

/// <inheritdoc cref="IAttemptsTournamentResponseResolver"/>
public sealed class AttemptsTournamentResponseResolver : IAttemptsTournamentResponseResolver
{
    public PresentResponseResult GetResponseResultAsPresent(ITournamentStateRequest request) =>
        request.GetRawResponse() is ITournamentPresentResponse present
            ? present.PresentResult
            : PresentResponseResult.Unknown;

    public bool CanBePresented(ITournamentStateRequest request) => !WasAlreadyPresented(request) && !request.HasError;

    public bool WasAlreadyPresented(ITournamentStateRequest request) =>
        GetResponseResultAsPresent(request) == PresentResponseResult.PreviouslyPresented;

    public bool IsAlreadyPresented(ITournamentStateRequest request) => WasAlreadyPresented(request);
}

/// <summary>What the leaderboard controller asks of a finished request.</summary>
public interface ILeaderboardControllerResponseResolver
{
    bool ShouldShowAlreadyPresentedStatus(ITournamentStateRequest request);

    bool ShouldLoadLeaderboard(ITournamentStateRequest request);
}

/// <inheritdoc cref="ILeaderboardControllerResponseResolver"/>
public sealed class LeaderboardControllerResponseResolver(IAttemptsTournamentResponseResolver resolver)
    : ILeaderboardControllerResponseResolver
{
    public bool ShouldShowAlreadyPresentedStatus(ITournamentStateRequest request) =>
        resolver.WasAlreadyPresented(request);

    public bool ShouldLoadLeaderboard(ITournamentStateRequest request) => resolver.CanBePresented(request);
}
