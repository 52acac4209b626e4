namespace CorvaneModules.UserSettings;

/// <summary>The game's hooks into the settings store.</summary>
/// <param name="DefaultSettingsHandler">Called at the first start on a device.</param>
/// <param name="VersionConverter">Upgrades the private and the public table before they are decoded.</param>
public sealed record UserSettingsInitializationData(
    Action<UserSettingsManager>? DefaultSettingsHandler,
    Action<Hashtable?, Hashtable?>? VersionConverter
);
