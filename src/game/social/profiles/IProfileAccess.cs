namespace CorvaneModules.ProfileSynchronization;

/// <summary>Reads, creates, edits and synchronises the player's own profile.</summary>
public interface IProfileAccess
{
    /// <summary>Raised after every <see cref="Synchronize"/>, whatever came of it.</summary>
    event Action ProfileSynchronized;

    bool HasValidLocalProfile();

    IProfile GetLocalProfile();

    void ClearCachedCloudProfile();

    /// <summary>Forgets the local copy as well as the service's.</summary>
    void ClearCache();

    IEnumerator EnsureProfileExists(EnumeratorResult<IProfile> result);

    IEnumerator Synchronize(EnumeratorResult<IProfile> result);

    IEnumerator SetProfileInformation(string? profileName, Avatar? avatar, EnumeratorResult<bool> result);
}
