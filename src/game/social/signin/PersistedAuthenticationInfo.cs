/*
 * Keeps one flag in the player preferences, which reads as false until it is first set and is
 * never cleared here.
 */
namespace CorvaneModules.PlatformAuthentication;

/// <summary>Whether this installation has seen the information screen.</summary>
public interface IPersistedAuthenticationInfo
{
    bool InfoViewHasBeenShown();

    void SetInfoViewAsShown();
}

/// <inheritdoc cref="IPersistedAuthenticationInfo"/>
public sealed class PersistedAuthenticationInfo : IPersistedAuthenticationInfo
{
    /// <summary>
    /// Stored on the device: with another text, installations that have seen the screen count as
    /// new.
    /// </summary>
    public const string Key = "AuthenticationInfoViewWasShown";

    public bool InfoViewHasBeenShown() => CorvanePlayerPrefs.GetBool(Key, false);

    public void SetInfoViewAsShown()
    {
        CorvanePlayerPrefs.SetBool(Key, true);
        CorvanePlayerPrefs.SaveSoon();
    }
}
