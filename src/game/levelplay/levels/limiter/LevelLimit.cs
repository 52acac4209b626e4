using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.MainLevels;

/// <summary>
/// Releases main levels with the story: as many as the stars that the tasks of the chapters released so far cost, since
/// each won main level gives one star.
/// </summary>
public sealed class LevelLimit : ILevelLimit
{
    private readonly string storylineId;
    private readonly IRurezeAssetLoader rurezeAssetLoader;
    private readonly IAvailableChapters availableChapters;
    private int lastMaxAvailableChapter = -1;
    private int calculatedLevelLimit = -1;

    public LevelLimit(string storylineId, IRurezeAssetLoader rurezeAssetLoader, IAvailableChapters availableChapters)
    {
        (this.storylineId, this.rurezeAssetLoader, this.availableChapters) = (
            storylineId,
            rurezeAssetLoader,
            availableChapters
        );
        availableChapters.OnAvailableChaptersUpdated += RefreshLevelLimitIfChapterChanged;
        // One limit is made at each boot: a jump of the run before, in the same process, is not this run's.
        TestersReach = 0;
    }

    /// <summary>The farthest level that a tester has jumped to in this run; it is played, released or not.</summary>
    public static int TestersReach { get; private set; }

    public int MaxAvailableHumanLevelNumber
    {
        get
        {
            RefreshLevelLimitIfChapterChanged();
            return Math.Max(calculatedLevelLimit, TestersReach);
        }
    }

    /// <summary>Lets a tester's jump to a level past the released story play it, until the game is closed.</summary>
    public static void ReleaseForTesting(int humanNumber) => TestersReach = Math.Max(TestersReach, humanNumber);

    private void RefreshLevelLimitIfChapterChanged()
    {
        var maxAvailableChapter = availableChapters.GetMaxAvailableChapter(storylineId);
        if (maxAvailableChapter == lastMaxAvailableChapter)
            return;
        lastMaxAvailableChapter = maxAvailableChapter;
        ComputeMaxAvailableLevel(maxAvailableChapter);
    }

    private void ComputeMaxAvailableLevel(int chapterLimit)
    {
        // Loaded for each change, since the manifest that holds it may have been swapped in the meantime.
        var tasks = rurezeAssetLoader.LoadTaskInfos();
        var stars = 0;
        for (var chapter = 1; chapter <= chapterLimit; chapter++)
            stars += tasks
                .GetTasksInChapter(new StorylineChapter(storylineId, chapter))
                .Sum(task => task.StarsRequired);
        calculatedLevelLimit = stars;
    }
}
