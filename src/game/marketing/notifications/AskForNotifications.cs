using ConfigSchema;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PushNotifications;

namespace CorvaneModules.NotificationsPrompt;

/// <summary>From which level, and how often after it, the game asks to send notifications.</summary>
[ConfigProvider("AskForNotifications")]
public sealed class AskForNotificationConfig
{
    [JsonSerializable("LevelRequired"), Description("The first level number at which the prompt may appear.")]
    public int LevelRequired { get; set; }

    [JsonSerializable("RepeatStep"), Description("Levels between two prompts; below 1 the prompt is off.")]
    public int RepeatStep { get; set; }
}

/// <summary>Whether the player has agreed to hear from the game, and the way to record that they have.</summary>
public interface IAskForNotifications
{
    int LevelRequired { get; }

    int RepeatStep { get; }

    int LastLevelUsedForNotification { get; set; }

    bool HasUserAcceptedNotifications();

    bool IsRegisteredForNotifications();

    /// <summary>Remembers the acceptance for good and registers with the push service.</summary>
    void UserNotificationAcceptance();
}

/// <summary>What the prompt keeps: whether the player accepted, and the last level it looked at.</summary>
public interface IPersistedNotificationData
{
    bool UserAcceptedNotification { get; set; }

    int LastLevelUsedForNotification { get; set; }
}

/// <summary>
/// Plain preference values. Saves of an earlier version kept the acceptance under another key: it is taken over
/// once, so that a player who accepted then is not asked again.
/// </summary>
public sealed class PersistedNotificationData : IPersistedNotificationData
{
    public const string AcceptedKey = "AskForNotificationManager|AcceptedNotification";
    public const string LastLevelKey = "AskForNotifications|LastLevelUsedForNotification";
    public const string EarlierAcceptedKey = "UserAcceptedNotifications";

    public PersistedNotificationData()
    {
        if (!CorvanePlayerPrefs.HasKey(EarlierAcceptedKey))
            return;
        if (CorvanePlayerPrefs.GetBool(EarlierAcceptedKey))
            CorvanePlayerPrefs.SetBool(AcceptedKey, true);
        CorvanePlayerPrefs.DeleteKey(EarlierAcceptedKey);
        CorvanePlayerPrefs.Save();
    }

    public bool UserAcceptedNotification
    {
        get => CorvanePlayerPrefs.GetBool(AcceptedKey);
        set
        {
            CorvanePlayerPrefs.SetBool(AcceptedKey, value);
            CorvanePlayerPrefs.SaveSoon();
        }
    }

    public int LastLevelUsedForNotification
    {
        get => CorvanePlayerPrefs.GetInt(LastLevelKey);
        set
        {
            CorvanePlayerPrefs.SetInt(LastLevelKey, value);
            CorvanePlayerPrefs.SaveSoon();
        }
    }
}

/// <inheritdoc cref="IAskForNotifications"/>
public sealed class AskForNotifications(
    IConfigGetter<AskForNotificationConfig> config,
    IPersistedNotificationData data,
    IPushNotification pushNotification
) : IAskForNotifications
{
    public int LevelRequired => config.Get()?.LevelRequired ?? 0;

    public int RepeatStep => config.Get()?.RepeatStep ?? 0;

    public int LastLevelUsedForNotification
    {
        get => data.LastLevelUsedForNotification;
        set => data.LastLevelUsedForNotification = value;
    }

    public bool HasUserAcceptedNotifications() => data.UserAcceptedNotification;

    public bool IsRegisteredForNotifications() => pushNotification.IsRegisteredForNotifications;

    public void UserNotificationAcceptance()
    {
        data.UserAcceptedNotification = true;
        pushNotification.RegisterForPush();
    }
}
