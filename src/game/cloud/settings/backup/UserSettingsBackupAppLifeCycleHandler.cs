using CorvaneModules.Foundation;

namespace CorvaneModules.UserSettingsBackup;

/// <summary>Tries a backup when the game has started and whenever it comes back to the foreground.</summary>
public sealed class UserSettingsBackupAppLifeCycleHandler(IUserSettingsBackup backup)
{
    private readonly Fiber fiber = new();

    public void Register(IApplicationLifeCycleEvents lifeCycle)
    {
        lifeCycle.BootCompleted += TryBackup;
        lifeCycle.ApplicationWillEnterForeground += TryBackup;
    }

    private void TryBackup()
    {
        if (fiber.IsTerminated)
            fiber.Start(backup.SynchronizeIfAllowed());
    }
}
