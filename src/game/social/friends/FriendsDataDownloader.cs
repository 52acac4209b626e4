using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.FriendsSynchronization;

/// <summary>Downloads which friends play and their public settings, at a new session and right after a login.</summary>
public sealed class FriendsDataDownloader(
    IRequestFactory requestFactory,
    IPersistedStateHandler persistedStateHandler,
    ICloudSynchronizer cloudSynchronizer
) : CloudSynchronizable<GetFriendsDataResult>, IFriendsEvents, IFriendsDataDownloader
{
    public event Action FriendsAndSettingsSynchronized = delegate { };

    public void Register() => cloudSynchronizer.RegisterCloudSynchronizable(this, 0);

    public override AuthenticationMode GetAuthenticationMode() => AuthenticationMode.User;

    public override IEnumerator Synchronize(EnumeratorResult<GetFriendsDataResult> result)
    {
        var request = requestFactory.CreateGetFriendsDataRequest(new(), RequestPriority.Default);
        yield return request.Execute();
        // A reply that lacks a list reads as an empty one; one with nothing at all keeps what is stored.
        if (request.Result is { } reply && (reply.Friends is { Count: > 0 } || reply.Settings is { Count: > 0 }))
            result.value = reply;
    }

    public override void OnNewData(GetFriendsDataResult data)
    {
        persistedStateHandler.SetFriendsUsers([.. (data.Friends ?? []).Select(ToCloudUser)]);
        persistedStateHandler.SetFriendsSettings([.. (data.Settings ?? []).Select(ToSettings)]);
        FriendsAndSettingsSynchronized();
    }

    public IEnumerator UpdateFriendDataNow()
    {
        var result = new EnumeratorResult<GetFriendsDataResult>();
        yield return Synchronize(result);
        if (result.value is { } reply)
            OnNewData(reply);
    }

    public void ResetData()
    {
        persistedStateHandler.SetFriendsSettings([]);
        persistedStateHandler.SetFriendsUsers([]);
    }

    // Neither the account type nor a secret is kept: a friend's secret would sign requests in their name.
    private static CloudUser ToCloudUser(CloudUserDTO friend) =>
        new()
        {
            CloudId = friend.Id,
            ExternalId = friend.ExternalId,
            DisplayName = friend.DisplayName,
            PushEnabled = friend.PushEnabled,
        };

    private static UserSettingsForCloudUser ToSettings(FriendUserSettingsDTO settings) =>
        new()
        {
            CloudId = settings.UserId,
            PublicSettings = settings.PublicSettings,
            Version = settings.Version,
        };
}
