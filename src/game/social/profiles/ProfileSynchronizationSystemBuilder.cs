/*
 * Wires the profile module together and returns its public data provider and its facade. The
 * provider that is returned is the same one the synchronizer reads, so a creator registered on it
 * later decides what is compared with the service's copy.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.Foundation;

namespace CorvaneModules.ProfileSynchronization;

/// <summary>What the profile module offers to the others.</summary>
public sealed record ProfileSynchronizationSystem(IPublicDataProvider PublicDataProvider, IProfileAccess ProfileAccess)
    : ISystem;

/// <summary>Builds the two copies of the player's profile, the calls that keep them in step, and the facade over them.</summary>
public sealed class ProfileSynchronizationSystemBuilder(
    ICloudSynchronizer cloudSynchronizer,
    IRequestFactory requestFactory,
    IAnalytics analytics
) : SystemBuilder<ProfileSynchronizationSystem>
{
    public override ProfileSynchronizationSystem Build()
    {
        var resources = new ProfileSynchronizationAssetModelResources();
        var publicData = new PublicDataProvider();
        var reporter = new AnalyticsReporter(analytics);
        // The commands, the synchronizer and the facade must all get these same two caches: a
        // profile that the synchronizer stores in one of them would otherwise not be seen by the
        // others.
        var local = LocalProfileCache.FromPreferences();
        var remote = new CloudProfileCache();
        var cloud = new ProfileCloud(requestFactory, publicData);
        var defaults = resources.GetDefaultProfileFactory();
        var commands = new ProfileCommandFactory(cloud, local, remote, reporter, defaults);
        var synchronizer = new ProfileSynchronizer(local, remote, commands, publicData);
        cloudSynchronizer.RegisterCloudSynchronizable(synchronizer, 0);
        return new(publicData, new ProfileAccess(local, remote, synchronizer, commands));
    }
}
