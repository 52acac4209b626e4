/*
 * Answers questions about the player's profile from the device copy and passes work for the
 * service to the synchronizer and the commands. The methods returning IEnumerator do nothing until
 * they are run, and their result is to be read only after they finish.
 */
namespace CorvaneModules.ProfileSynchronization;

/// <inheritdoc/>
public sealed class ProfileAccess(
    IProfileCache local,
    IProfileCache remote,
    IProfileSynchronizer synchronizer,
    IProfileCommandFactory commands
) : IProfileAccess
{
    public event Action ProfileSynchronized = delegate { };

    public bool HasValidLocalProfile() => local.HasValidProfile();

    public IProfile GetLocalProfile() => local.GetProfile();

    public void ClearCachedCloudProfile() => remote.Clear();

    public void ClearCache()
    {
        local.Clear();
        remote.Clear();
    }

    public IEnumerator EnsureProfileExists(EnumeratorResult<IProfile> result)
    {
        if (local.HasValidProfile())
        {
            // A valid device copy ends the work here, without a request and without raising
            // ProfileSynchronized.
            result.value = local.GetProfile();
            yield break;
        }
        yield return Synchronize(result);
        // A default profile only where the service said it has none: one it could not be asked about may exist.
        if (!local.HasValidProfile() && synchronizer.ServiceHasNoProfile)
            yield return commands.CreateDefaultProfileCreationCommand().Execute(result);
    }

    public IEnumerator Synchronize(EnumeratorResult<IProfile> result)
    {
        yield return synchronizer.SynchronizeAndApply(result);
        ProfileSynchronized();
    }

    public IEnumerator SetProfileInformation(string? profileName, Avatar? avatar, EnumeratorResult<bool> result)
    {
        // Chosen when the routine runs, from the device copy alone: with a valid one the profile
        // is updated, otherwise created.
        var command = local.HasValidProfile()
            ? commands.CreateProfileUpdateCommand(profileName, avatar)
            : commands.CreateProfileCreationCommand(profileName, avatar);
        var profile = new EnumeratorResult<IProfile>();
        yield return command.Execute(profile);
        // A failed write yields Profile.Null rather than null, so both are ruled out before
        // reporting success.
        result.value = profile.value is { } made && made != Profile.Null;
    }
}
