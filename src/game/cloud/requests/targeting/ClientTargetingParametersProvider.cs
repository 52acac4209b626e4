using System.Text.RegularExpressions;
using CorvaneModules.Analytics;
using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.CorvaneCloud;

/// <summary>The targeting facts about the player's progress: where they are in the levels and the story.</summary>
public sealed partial class ClientTargetingParametersProvider(
    IMainLevelsManager mainLevels,
    ILevelAttemptsTracker levelAttempts,
    IStorylineProgression storyline,
    Func<string>? operatingSystemVersion = null
) : ITargetingParametersProvider
{
    private readonly Func<string> operatingSystemVersion =
        operatingSystemVersion ?? ClientDeviceEventUtils.GetOperatingSystemVersion;

    public Hashtable GetAdditionalTargetingParameters() =>
        new()
        {
            ["osMajorVersion"] = MajorVersion(operatingSystemVersion()),
            ["levelId"] = mainLevels.GetFarthestUnlockedHumanNumber() - 1,
            ["levelAttempts"] = levelAttempts.GetAttemptsAtLatestLevel(),
            ["levelsLeftInMainProgression"] = mainLevels.MaxAvailableLevel - mainLevels.GetFarthestUnlockedLevelIndex(),
            ["chapterNumber"] = storyline.CurrentChapter,
        };

    /// <summary>The first number of a version text ("14" of "14.2.1"); a text without digits passes whole.</summary>
    public static string MajorVersion(string version) =>
        FirstDigits.Match(version) is { Success: true } match ? match.Value : version;

    [GeneratedRegex("[0-9]+")]
    private static partial Regex FirstDigits { get; }
}
