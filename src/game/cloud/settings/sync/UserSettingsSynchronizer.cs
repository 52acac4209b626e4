using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.UserSettings;

/// <summary>Gives the settings their turn in every cloud synchronisation of a logged-in player.</summary>
public sealed class UserSettingsSynchronizer(IUserSettingsCloudSynchronizer synchronizer) : ICloudSynchronizable
{
    public AuthenticationMode GetAuthenticationMode() => AuthenticationMode.User;

    public SynchronizationFrequency GetSynchronizationFrequency() => SynchronizationFrequency.Resume;

    public IEnumerator Synchronize(EnumeratorResult<object> result) => synchronizer.Synchronize(new());

    // What was downloaded has been merged by the time that the run ends.
    public void OnNewData(object? data) { }
}
