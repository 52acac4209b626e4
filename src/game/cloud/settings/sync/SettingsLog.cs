namespace CorvaneModules.UserSettings;

/// <summary>Writes under the log category of the settings.</summary>
internal static class SettingsLog
{
    private const string Category = "UserSettings";

    public static void Info(Func<string> message) => Log.Info(Category, message);

    public static void Warning(Func<string> message) => Log.Warning(Category, message);
}
