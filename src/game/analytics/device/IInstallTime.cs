namespace CorvaneModules.SystemInformation;

/// <summary>How long the game has been on this device.</summary>
public interface IInstallTime
{
    int GetSecondsSinceFirstInstall();
}
