/*
 * Holds the calendar's on/off switch, filled from the "LevelCalendar" configuration and exposed
 * through an interface that can only read it.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.LevelCalendar;

/// <summary>The calendar's switch in the live configuration.</summary>
public interface ILevelCalendarConfig
{
    bool Enabled { get; }
}

/// <inheritdoc cref="ILevelCalendarConfig"/>
[ConfigProvider("LevelCalendar")]
public sealed class LevelCalendarConfig : ILevelCalendarConfig
{
    /// <summary>
    /// False unless the configuration sets it.
    /// </summary>
    [JsonSerializable("Enabled"), Description("Is the level calendar feature enabled")]
    public bool Enabled { get; set; }
}
