/*
 * Checks how the highest released chapter is worked out from the build's own list, a live feature
 * and what was persisted earlier. Released builds the subject over fakes that read feature,
 * revision and persisted at the time of each call, so a test can change them afterwards and ask
 * the same object again. The last tests cover merging of saved state and upgrading of the
 * feature's metadata.
 */
using CorvaneModules.RurezeRelease;
using CorvaneModules.RurezeRelease.Data;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

public sealed class ReleasedChaptersTests
{
    /// <summary>
    /// Stands for the saved limits; a storyline without an entry reads as 0.
    /// </summary>
    private readonly Dictionary<string, int> persisted = [];
    private RurezeReleaseFeatureMetaData? feature;
    private int revision = 1;

    /// <summary>
    /// The feature can only raise the limit: 15 over 10 is ignored because revision 1 is below its
    /// minimum of 5, and 7 over 10 changes nothing. A storyline that the build doesn't list stays
    /// at 0 whatever the feature says, while one listed with 0 can be raised to 5.
    /// </summary>
    [Theory]
    // build's limit (null: not listed), the feature's limit (null: none), its minimum revision, the answer
    [InlineData(10, null, 0, 10)]
    [InlineData(10, 15, 5, 10)]
    [InlineData(10, 7, 0, 10)]
    [InlineData(null, 5, 0, 0)]
    [InlineData(0, null, 0, 0)]
    [InlineData(0, 5, 0, 5)]
    public void TheLimitIsTheBuildsRaisedByAUsableFeature(int? build, int? live, int minimum, int expected)
    {
        if (live is { } chapters)
            feature = Feature(chapters, minimum);
        Assert.Equal(expected, Released(build).GetMaxReleasedChapter("Main"));
    }

    /// <summary>
    /// A minimum of 0 accepts even revision -1, a minimum of 3 refuses it, and a revision equal to
    /// the minimum is enough.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 12)]
    [InlineData(-1, 3, 10)]
    [InlineData(3, 3, 12)]
    public void AMinimumOfNoneHoldsEvenWhenTheLevelsRevisionCannotBeRead(int levels, int minimum, int expected)
    {
        revision = levels;
        feature = Feature(12, minimum);
        Assert.Equal(expected, Released(10).GetMaxReleasedChapter("Main"));
    }

    [Fact]
    public void AReleasedChapterStaysReleasedAfterTheFeatureEnds()
    {
        var released = Released(10);
        feature = Feature(15, minimum: 5);
        Assert.Equal(10, released.GetMaxReleasedChapter("Main"));
        // The same feature becomes usable once the revision reaches its minimum, and that answer
        // of 15 is persisted.
        revision = 5;
        Assert.Equal(15, released.GetMaxReleasedChapter("Main"));
        feature = null;
        Assert.Equal(15, released.GetMaxReleasedChapter("Main"));
        Assert.Equal(15, persisted["Main"]);
    }

    [Fact]
    public void AMergeKeepsTheHigherLimitOfEachStoryline()
    {
        // Main keeps its own 12 over the other's 10, and X is taken over although it was missing
        // locally.
        var local = new PersistableState { MaxReleasedChapters = { ["Main"] = 12 } };
        local.MergeFromOther(new PersistableState { MaxReleasedChapters = { ["Main"] = 10, ["X"] = 3 } }, null);
        Assert.Equal(new Dictionary<string, int> { ["Main"] = 12, ["X"] = 3 }, local.MaxReleasedChapters);
    }

    [Fact]
    public void OnlyTheUpgradeFromTwoToThreeIsKnown()
    {
        var handler = new RurezeReleaseFeatureHandler(Fake<CorvaneModules.FeatureManager.IFeatureManager>.Of());
        Assert.Null(handler.UpgradeMetaData([], 1, 2));
        // The upgrade adds a minimum of 0, which holds for any revision as the cases above show.
        // An unknown step gives null.
        Assert.Equal(0, handler.UpgradeMetaData([], 2, 3)!["MinimumLevelDatabaseRevision"]);
    }

    private static RurezeReleaseFeatureMetaData Feature(int chapters, int minimum) =>
        new()
        {
            MinimumLevelDatabaseRevision = minimum,
            MaxChapterForStories = [new() { StoryId = "Main", MaxAvailableChapter = chapters }],
        };

    private ReleasedChapters Released(int? build)
    {
        var database = new MaxChaptersDatabase();
        if (build is { } chapters)
            database.maxChapters.Add(new() { storyId = "Main", maxAvailableChapter = chapters });
        return new ReleasedChapters(
            database,
            Fake<IMetaDataProvider>.Of(new() { ["GetMetaData"] = _ => feature }),
            Fake<IMainLevelsRevisionProvider>.Of(new() { ["MainLevelDatabaseRevision"] = _ => revision }),
            Fake<IPersistableStateHandler>.Of(
                new()
                {
                    ["GetMaxPersistedReleasedChapter"] = args => persisted.GetValueOrDefault((string)args[0]!),
                    ["SetMaxPersistedReleasedChapter"] = args => persisted[(string)args[0]!] = (int)args[1]!,
                }
            )
        );
    }
}
