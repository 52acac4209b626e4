using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;

namespace CorvaneModules.FriendsSynchronization;

/// <summary>What the friends module offers: the stored friends, the news that they changed, and the download.</summary>
public sealed record FriendsSynchronizationSystem(
    IFriendsCache friendsCache,
    IFriendsEvents friendsEvents,
    IFriendsDataDownloader friendsDataDownloader
) : ISystem;

/// <summary>Builds the stored friends and registers their download with the cloud synchronizer.</summary>
public sealed class FriendsSynchronizationSystemBuilder(
    IRequestFactory requestFactory,
    ICloudSynchronizer cloudSynchronizer
) : SystemBuilder<FriendsSynchronizationSystem>
{
    public const string DOMAIN = "UserSettings";
    public const string PERSISTED_STATE_KEY = "FriendData";

    public override FriendsSynchronizationSystem Build()
    {
        var slot = LocalStorageJSONObject.Signed<PersistableState>(DOMAIN, PERSISTED_STATE_KEY);
        var handler = new PersistedStateHandler(slot);
        var downloader = new FriendsDataDownloader(requestFactory, handler, cloudSynchronizer);
        downloader.Register();
        return new(handler, downloader, downloader);
    }
}
