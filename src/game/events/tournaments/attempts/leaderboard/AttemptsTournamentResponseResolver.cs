using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Reads a finished state request for the leaderboard and end views.</summary>
public interface IAttemptsTournamentResponseResolver
{
    PresentResponseResult GetResponseResultAsPresent(ITournamentStateRequest request);

    /// <summary>False for a failed request, for a present that found no entry of the player, and for a result presented
    /// before, unless to this very device and its reward was never given.</summary>
    bool CanBePresented(ITournamentStateRequest request);

    bool WasAlreadyPresented(ITournamentStateRequest request);

    bool IsAlreadyPresented(ITournamentStateRequest request);

    /// <summary>Keeps in the instance's record, at once, that this device was shown a result presented now, and
    /// answers whether it had not been shown it before. The service presents a result again to the device it went to,
    /// whose game may have been closed before it kept the answer; what is reported of the end follows the record, so
    /// that a game closed in between reports it no second time.</summary>
    bool KeepPresent(ITournamentStateRequest request);
}

/// <inheritdoc cref="IAttemptsTournamentResponseResolver"/>
/// <param name="claimer">Tells a result presented to this device and not yet given; none reads every earlier present
/// as given.</param>
public sealed class AttemptsTournamentResponseResolver(IAttemptsTournamentRewardClaimer? claimer = null)
    : IAttemptsTournamentResponseResolver
{
    public PresentResponseResult GetResponseResultAsPresent(ITournamentStateRequest request) =>
        request.GetRawResponse() is ITournamentPresentResponse present
            ? present.PresentResult
            : PresentResponseResult.Unknown;

    public bool CanBePresented(ITournamentStateRequest request) =>
        !request.HasError
        && GetResponseResultAsPresent(request) != PresentResponseResult.NoValidEntry
        && (!WasAlreadyPresented(request) || claimer?.IsPresentedNotClaimed() == true);

    public bool WasAlreadyPresented(ITournamentStateRequest request) =>
        GetResponseResultAsPresent(request) == PresentResponseResult.PreviouslyPresented;

    public bool IsAlreadyPresented(ITournamentStateRequest request) => WasAlreadyPresented(request);

    public bool KeepPresent(ITournamentStateRequest request)
    {
        if (request.HasError || GetResponseResultAsPresent(request) != PresentResponseResult.Presented)
            return false;
        var first = claimer?.IsPresentedNotClaimed() != true && claimer?.HasClaimedTournamentReward() != true;
        // The service has kept the result as presented to this device, which has not kept it yet.
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.TournamentPresentAnswered);
        claimer?.MarkPresentedNotClaimed();
        return first;
    }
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
