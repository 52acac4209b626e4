using System.Globalization;
using CorvaneModules.Analytics;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.RurezeStory;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.GameCore.AdjustIoForRureze;

/// <summary>Milestones of a new player, told to the attribution services as plain, numbered and first-day events.</summary>
public interface IProgressionEvents
{
    void TrackLevelCompleted(int level);

    void TrackChapterCompleted(int chapter);
}

/// <summary>Every ended attempt at a main level and every chapter of the main story, with the number as value.</summary>
public sealed class ProgressionEventsGeneric(IExternalAnalytics externalAnalytics) : IProgressionEvents
{
    public void TrackLevelCompleted(int level) => externalAnalytics.Track("level_completed", level);

    public void TrackChapterCompleted(int chapter) => externalAnalytics.Track("chapter_completed", chapter);
}

/// <summary>An event of its own for each of the first levels and a few later ones, and for the chapters after the first.</summary>
public sealed class ProgressionEventsParameterized(IExternalAnalytics externalAnalytics) : IProgressionEvents
{
    private const int trackAllLevelsLessThanOrEqualTo = 40;
    private static readonly int[] trackLevels = [5, 10, 20, 40];
    private static readonly int[] trackChapters = [2, 3, 4, 5, 6, 7];

    public void TrackLevelCompleted(int level)
    {
        if (level <= trackAllLevelsLessThanOrEqualTo || trackLevels.Contains(level))
            externalAnalytics.Track(Numbered("level_completed_{0}", level));
    }

    public void TrackChapterCompleted(int chapter)
    {
        if (trackChapters.Contains(chapter))
            externalAnalytics.Track(Numbered("chapter_completed_{0}", chapter));
    }

    internal static string Numbered(string format, int number) =>
        string.Format(CultureInfo.InvariantCulture, format, number);
}

/// <summary>A few milestones reached within a day of the install.</summary>
public sealed class ProgressionEventsTimeBased(IExternalAnalytics externalAnalytics, IInstallTime installTime)
    : IProgressionEvents
{
    private const int SECONDS_24H = 86400;
    private static readonly int[] trackLevels24h = [4, 7];
    private static readonly int[] trackChapter24h = [4, 7];

    public void TrackLevelCompleted(int level)
    {
        if (trackLevels24h.Contains(level) && installTime.GetSecondsSinceFirstInstall() < SECONDS_24H)
            externalAnalytics.Track(ProgressionEventsParameterized.Numbered("level_completed_24h_{0}", level));
    }

    public void TrackChapterCompleted(int chapter)
    {
        if (trackChapter24h.Contains(chapter) && installTime.GetSecondsSinceFirstInstall() < SECONDS_24H)
            externalAnalytics.Track(ProgressionEventsParameterized.Numbered("chapter_completed_24h_{0}", chapter));
    }
}

/// <summary>Listens to the levels and the story and hands their milestones to the three kinds of events.</summary>
public sealed class ExternalAnalyticsProgressionEventsLogger
{
    private const string MainStoryline = "Main";

    private readonly IProgressionEvents[] progressionEventDefinitions;

    public ExternalAnalyticsProgressionEventsLogger(
        IStoryEvents storyEvents,
        IPlayFlowEvents playFlowEvents,
        IExternalAnalytics externalAnalytics,
        IInstallTime installTime
    )
    {
        progressionEventDefinitions =
        [
            new ProgressionEventsGeneric(externalAnalytics),
            new ProgressionEventsParameterized(externalAnalytics),
            new ProgressionEventsTimeBased(externalAnalytics, installTime),
        ];
        storyEvents.ChapterCompleted += HandleChapterCompleted;
        playFlowEvents.PlayFlowCreated += HandlePlayFlowCreated;
    }

    private void HandlePlayFlowCreated(ICorePlayFlow playFlow) => playFlow.LevelEndedHook.Register(HandleLevelPlayed);

    /// <summary>Won or lost, every ended attempt at a main level counts.</summary>
    public IEnumerator HandleLevelPlayed(ILevelAttempt levelAttempt)
    {
        var level = levelAttempt.LevelSession.LevelProxy;
        if (level.IsValid && level.RootDatabase is MainLevelDatabase)
            foreach (var definition in progressionEventDefinitions)
                definition.TrackLevelCompleted(level.HumanNumber);
        yield break;
    }

    public void HandleChapterCompleted(string storylineId, int chapter)
    {
        if (storylineId != MainStoryline)
            return;
        foreach (var definition in progressionEventDefinitions)
            definition.TrackChapterCompleted(chapter);
    }
}
