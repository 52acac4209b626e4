/*
 * Holds the live values that gate backups: the strategy reads the switch, level and interval, the
 * manager the retry delay.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.UserSettingsBackup;

/// <summary>When the settings are uploaded to the backup service.</summary>
[ConfigProvider("BackupConfiguration")]
public sealed class Configuration
{
    /// <summary>
    /// Compared for equality, so 0 still means retrying, without a pause.
    /// </summary>
    public const int NoRetry = -1;

    [JsonSerializable("Enabled"), Description("Flag to enable or disable backup feature.")]
    public bool Enabled { get; set; }

    /// <summary>
    /// Counted from the last attempt, even a failed one.
    /// </summary>
    [JsonSerializable("BackupInterval"), Description("The cooldown amount in seconds to send a new backup.")]
    public int BackupInterval { get; set; }

    [JsonSerializable("RetryInterval")]
    [Description(
        "The amount of seconds to wait between requests if backup saving failed. (Use -1 if you don't want to retry)"
    )]
    public int RetryInterval { get; set; }

    /// <summary>
    /// Inclusive: 20 admits a player whose farthest unlocked level is 20.
    /// </summary>
    [JsonSerializable("LevelRequired"), Description("The minimum amount of levels needed to start saving backups.")]
    public int LevelRequired { get; set; }
}
