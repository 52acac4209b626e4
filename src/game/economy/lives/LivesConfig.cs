/*
 * Carries the remotely configured numbers for lives, which LivesManager reads through its config
 * getter whenever it needs them.
 */
using CorvaneModules.LiveConfiguration;

namespace Corvane;

/// <summary>How many lives a player can hold, and how fast they return. Times are in seconds.</summary>
[ConfigProvider("LivesConfig")]
public sealed class LivesConfig
{
    /// <summary>
    /// Also the age from which an uncompleted attempt no longer costs a life.
    /// </summary>
    [JsonSerializable("LifeRegenerationTime")]
    public int LifeRegenerationTime { get; set; }

    /// <summary>
    /// Used for shop items tagged with unlimited lives; a grant through the inventory brings its
    /// own seconds.
    /// </summary>
    [JsonSerializable("InfiniteLivesDurationInSeconds")]
    public int InfiniteLivesDurationInSeconds { get; set; }

    [JsonSerializable("InfiniteLivesPopupInterval")]
    public int InfiniteLivesPopupInterval { get; set; }

    [JsonSerializable("LevelRequiredForInfiniteLivesPopup")]
    public int LevelRequiredForInfiniteLivesPopup { get; set; }

    [JsonSerializable("MinSecondsBetweenShowSendLivesAtStart")]
    public int MinSecondsBetweenShowSendLivesAtStart { get; set; }

    [JsonSerializable("NotLoggedInMaxlives")]
    public int NotLoggedInMaxlives { get; set; }

    /// <summary>
    /// Applies while signed in. A larger maximum saved on the device takes precedence over it.
    /// </summary>
    [JsonSerializable("LoggedInMaxlives")]
    public int LoggedInMaxlives { get; set; }
}
