/*
 * Two paths end in the same analytics event. The life cycle events run Update on the fiber, which
 * asks the service for the team id, while a caller that already knows the id, such as
 * TeamSynchronizer, calls UpdateTeamStatus directly. A null or empty id is reported as not being
 * in a team.
 */
using CorvaneModules.Foundation;
using CorvaneModules.Teams.Analytics;

namespace CorvaneModules.Teams;

/// <summary>Tells analytics whether the player is in a team: at start, on each return to the game, after each read of the team.</summary>
public sealed class TeamStatusUpdater : ITeamStatusUpdater
{
    private readonly ITeamCloud cloud;
    private readonly ITeamUserAccount account;
    private readonly IAnalyticsReporter analytics;
    private readonly IFiber fiber;

    public TeamStatusUpdater(
        ITeamCloud cloud,
        ITeamUserAccount account,
        IAnalyticsReporter analytics,
        IApplicationLifeCycleEvents lifeCycle,
        IFiber fiber
    )
    {
        (this.cloud, this.account, this.analytics, this.fiber) = (cloud, account, analytics, fiber);
        lifeCycle.BootCompleted += Start;
        lifeCycle.ApplicationWillEnterForeground += Start;
    }

    public void UpdateTeamStatus(string teamId) =>
        analytics.TeamStatus(account.MyProfileId, !string.IsNullOrEmpty(teamId), teamId);

    private void Start() => fiber.Start(Update());

    private IEnumerator Update()
    {
        // Checked anew on each run, so a profile made after the start counts from the next return
        // to the game.
        if (!account.MyAccount.HasValidProfile())
            yield break;
        var reply = new EnumeratorResult<IGetTeamIdResult>();
        yield return cloud.GetUserTeamId(reply);
        // A failed call reports nothing; otherwise a lost connection would look like a player
        // without a team.
        if (reply.value.DidCompleteWithoutErrors())
            UpdateTeamStatus(reply.value.Id);
    }
}
