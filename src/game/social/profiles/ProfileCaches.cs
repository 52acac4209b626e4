/*
 * Keeps the player's profile in two interchangeable copies, one saved on the device and one held
 * only in memory. Both stand for a missing profile with the shared Profile.Null instead of null,
 * so callers test IsValid or HasValidProfile before relying on what GetProfile returns.
 */
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.ProfileSynchronization;

/// <summary>One copy of the player's own profile.</summary>
public interface IProfileCache
{
    bool HasValidProfile();

    IProfile GetProfile();

    void SetProfile(IProfile profile);

    void Clear();
}

/// <summary>The copy on the device, written through at every change.</summary>
public sealed class LocalProfileCache : IProfileCache
{
    private readonly ILocalStorageObject<ProfileData> storage;
    private IProfile profile;

    public LocalProfileCache(ILocalStorageObject<ProfileData> storage)
    {
        this.storage = storage;
        var stored = storage.Load();
        // A stored record without an ID counts as no profile, and the null data is saved over it
        // at once.
        if (string.IsNullOrEmpty(stored.Id))
        {
            profile = Profile.Null;
            storage.Save(ProfileData.Null);
        }
        else
            profile = new Profile(stored);
    }

    public static LocalProfileCache FromPreferences() =>
        new(LocalStorageJSONObject.Signed<ProfileData>("ProfileSynchronization", "localProfileStorage"));

    public bool HasValidProfile() => profile.IsValid();

    public IProfile GetProfile() => profile;

    public void SetProfile(IProfile profile)
    {
        this.profile = profile;
        storage.Save(profile.GetProfileData());
    }

    /// <summary>
    /// Goes through SetProfile so that storage is overwritten too; otherwise the old profile would
    /// come back at the next start.
    /// </summary>
    public void Clear() => SetProfile(Profile.Null);
}

/// <summary>What the service last answered, for this process only.</summary>
public sealed class CloudProfileCache : IProfileCache
{
    private IProfile profile = Profile.Null;

    public bool HasValidProfile() => profile.IsValid();

    public IProfile GetProfile() => profile;

    public void SetProfile(IProfile profile) => this.profile = profile;

    public void Clear() => profile = Profile.Null;
}

/// <summary>What counts as a profile throughout the profile code.</summary>
public static class ProfileValidity
{
    /// <summary>
    /// Compares references, so the ID test is what catches another instance built from empty data.
    /// The name plays no part: a profile with ID "p1" and no name is valid.
    /// </summary>
    public static bool IsValid(this IProfile profile) => profile != Profile.Null && !string.IsNullOrEmpty(profile.Id);
}
