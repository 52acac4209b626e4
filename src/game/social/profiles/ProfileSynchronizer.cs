using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.UserSettings;

namespace CorvaneModules.ProfileSynchronization;

/// <summary>Keeps the player's profile and the service's copy in step.</summary>
public interface IProfileSynchronizer : ICloudSynchronizable
{
    /// <summary>Whether the last reply of the service said that it keeps no profile for this player.</summary>
    bool ServiceHasNoProfile { get; }

    IEnumerator SynchronizeAndApply(EnumeratorResult<IProfile> result);
}

/// <summary>
/// Takes name and avatar from the service and publishes the public data built on the device. A profile is only
/// made again from the local copy when the service says it has none, never because it could not be asked.
/// </summary>
public sealed class ProfileSynchronizer(
    IProfileCache local,
    IProfileCache remote,
    IProfileCommandFactory commands,
    IPublicDataProvider publicData
) : CloudSynchronizable<IProfile>, IProfileSynchronizer
{
    // Set when the service may hold older public data than the device, because an update of it failed.
    private bool publicDataOwed;

    public bool ServiceHasNoProfile { get; private set; }

    public override AuthenticationMode GetAuthenticationMode() => AuthenticationMode.Device;

    // Every pass while an update is owed, so that a failed one is sent again soon.
    public override SynchronizationFrequency GetSynchronizationFrequency() =>
        publicDataOwed ? SynchronizationFrequency.Resume : SynchronizationFrequency.NewSession;

    public override IEnumerator Synchronize(EnumeratorResult<IProfile> result)
    {
        if (local.HasValidProfile())
            yield return Reconcile(result);
    }

    public override void OnNewData(IProfile profileFromCloud)
    {
        if (profileFromCloud != Profile.Null)
            local.SetProfile(profileFromCloud);
        else if (!local.HasValidProfile())
            return;
        publicData.RecreateData();
        var profile = local.GetProfile();
        profile.GetProfileData().PublicData = publicData.GetCachedData();
        local.SetProfile(profile);
    }

    public IEnumerator SynchronizeAndApply(EnumeratorResult<IProfile> result)
    {
        yield return Reconcile(result);
        OnNewData(result.value);
    }

    private IEnumerator Reconcile(EnumeratorResult<IProfile> result)
    {
        result.value = Profile.Null;
        if (!remote.HasValidProfile())
        {
            var get = commands.CreateGetProfileCommand();
            var fetched = new EnumeratorResult<IProfile>();
            yield return get.Execute(fetched);
            remote.SetProfile(fetched.value ?? Profile.Null);
            ServiceHasNoProfile = get.ServiceAnswered && !remote.HasValidProfile();
        }
        if (!remote.HasValidProfile())
        {
            if (ServiceHasNoProfile && local.HasValidProfile())
            {
                var made = local.GetProfile();
                yield return commands.CreateProfileCreationCommand(made.Name, made.Avatar).Execute(result);
                ServiceHasNoProfile = result.value == Profile.Null;
            }
            yield break;
        }
        ServiceHasNoProfile = false;
        result.value = remote.GetProfile();
        publicData.RecreateData();
        if (
            !publicDataOwed
            && !HashtableDifference.AnyDifference(remote.GetProfile().PublicData ?? [], publicData.GetCachedData())
        )
            yield break;
        var updated = new EnumeratorResult<IProfile>();
        var update = commands.CreateProfileUpdateCommand(null, null);
        yield return update.Execute(updated);
        // Owed at every pass after an outage; after a refusal only at the next session's, as every pass before it would
        // be refused the same.
        publicDataOwed = updated.value == Profile.Null && update is not ProfileUpdateCommand { Refused: true };
        if (!publicDataOwed)
            result.value = updated.value;
    }
}
