namespace CorvaneModules.Localization;

/// <summary>How a countdown shows days and hours.</summary>
[Flags]
public enum TimeFormatOptions
{
    None = 0,
    DisallowDaysFormatting = 1,
    HideHoursIfZero = 2,
    DetailedDaysFormatting = 4,
    All = DisallowDaysFormatting | HideHoursIfZero,
}
