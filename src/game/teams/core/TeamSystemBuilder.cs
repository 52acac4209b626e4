/*
 * Wires the team core in the order its parts need each other: the cache, the account that reads
 * it, the cloud calls that need the account, then the status updater and the synchronizer on top.
 * Building already has effects, as the cache loads the stored team and the status updater
 * subscribes to the life cycle.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Teams.Analytics;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.Teams;

/// <summary>Builds the team core: the own team's cache, the account, the calls and their analytics.</summary>
public sealed class TeamSystemBuilder(
    IProfileProgressProvider progress,
    IAccount account,
    IRequestFactory requestFactory,
    IConfigurationManager configurationManager,
    IApplicationLifeCycleEvents lifeCycle,
    IAnalytics analyticsService
) : SystemBuilder<TeamSystem>
{
    public override TeamSystem Build()
    {
        var converter = new HumanNumberConverter();
        var config = new ConfigGetter<TeamConfig>(configurationManager);
        var details = new TeamDetails(config);
        var analytics = new AnalyticsReporter(analyticsService, converter);
        var users = new TeamUserFactory(progress, converter);
        var teams = new TeamFactory(users, converter);
        var slot = LocalStorageJSONObject.Signed<TeamData>("Team", "MyTeam");
        // The account and the synchronizer must share this one instance: what the synchronizer
        // writes is then what the account answers with at the next read.
        var cache = new TeamCache(teams, slot);
        var teamAccount = new TeamUserAccount(account, users, cache);
        var requests = new TeamRequestFactory(teams, users, requestFactory);
        var cloud = new TeamCloud(requests, teamAccount, analytics);
        // Left out of the returned system, yet it lives on through its life cycle subscriptions
        // and through the synchronizer, which reports to it after each successful read.
        var status = new TeamStatusUpdater(cloud, teamAccount, analytics, lifeCycle, new Fiber());
        var synchronizer = new TeamSynchronizer(cache, cloud, status);
        return new(cloud, teamAccount, synchronizer, users, details);
    }
}
