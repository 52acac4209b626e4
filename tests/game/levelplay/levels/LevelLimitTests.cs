/*
 * Checks that the number of playable levels equals the stars that the tasks of the main story's
 * released chapters cost together. `Chapters` says how far the story is released and announces
 * changes, while `Loader` hands out the task table and counts how often it is asked, which shows
 * when the limit is worked out anew.
 */
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;

namespace Orvelind.Game.Tests.LevelPlay;

public sealed class LevelLimitTests
{
    private sealed class Chapters : IAvailableChapters
    {
        public int Max { get; set; }

        public event Action OnAvailableChaptersUpdated = delegate { };

        /// <summary>
        /// Other storylines count as released far ahead, so the Fair chapter's 500 stars would show
        /// in the limit if storylines were mixed up.
        /// </summary>
        public int GetMaxAvailableChapter(string storylineId) => storylineId == "Main" ? Max : 99;

        public void Update(int max)
        {
            // Set before the event is raised, because a listener that reads the maximum in its
            // handler must find the new one.
            Max = max;
            OnAvailableChaptersUpdated();
        }
    }

    private sealed class Loader(TaskInfoDatabase tasks) : IRurezeAssetLoader
    {
        public int Loads { get; private set; }

        public T? LoadAsset<T>(IAssetName assetName)
            where T : EngineObject => LoadAsset<T>();

        public T? LoadAsset<T>()
            where T : EngineObject
        {
            // Counts each request, also one for another asset type, which gets null from the cast.
            Loads++;
            return tasks as T;
        }
    }

    private static TasksInChapter Chapter(string storyline, int chapter, params int[] prices) =>
        new()
        {
            StorylineChapter = new(storyline, chapter),
            Tasks =
            [
                .. prices.Select(
                    (stars, i) => new TaskMetaData { TaskId = $"{storyline}{chapter}.{i}", StarsRequired = stars }
                ),
            ],
        };

    private readonly Chapters chapters = new();
    private readonly Loader loader = new(
        new TaskInfoDatabase
        {
            tasksInChapters =
            [
                Chapter("Main", 1, 10, 20),
                Chapter("Main", 2, 40, 5),
                Chapter("Main", 3, 7),
                Chapter("Fair", 1, 500),
            ],
        }
    );

    /// <summary>
    /// Running sums of the prices: 10 + 20 = 30, then 40 + 5 more make 75, then 7 more make 82; no
    /// released chapter gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 30)]
    [InlineData(2, 75)]
    [InlineData(3, 82)]
    public void TheReleasedChaptersOfTheMainStoryReleaseAsManyLevelsAsTheirTasksCostStars(int released, int levels)
    {
        chapters.Max = released;

        Assert.Equal(
            levels,
            new LevelLimiterSystemBuilder(loader, chapters).Build().LevelLimit.MaxAvailableHumanLevelNumber
        );
    }

    [Fact]
    public void TheLimitIsCountedAgainOnlyWhenAnotherChapterComesOut()
    {
        chapters.Max = 2;
        var limit = new LevelLimiterSystemBuilder(loader, chapters).Build().LevelLimit;
        Assert.Equal(75, limit.MaxAvailableHumanLevelNumber);
        Assert.Equal(75, limit.MaxAvailableHumanLevelNumber);
        Assert.Equal(1, loader.Loads);

        chapters.Update(3);

        // Checked before the limit is read again, so the recount is shown to happen on the event
        // itself.
        Assert.Equal(2, loader.Loads);
        Assert.Equal(82, limit.MaxAvailableHumanLevelNumber);
    }
}
