/*
 * Exercises the data side of the themed story: merging two copies of instance and persisted state,
 * moving the old storage table, and reading setups and configuration. The tests call the mergers,
 * the migrator and the getters directly on small hand-made objects. The helpers at the end build
 * their input: Setup fills a feature setup by writing its fields through Set, and Config hands a
 * fixed configuration to a getter. Setup and Set also serve the view tests of this namespace.
 */
using System.Reflection;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Data;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>What the themed story stores merges without losing anything, its old storage moves once, and its setups read as written.</summary>
public sealed class ThemedStoryStateTests
{
    /// <summary>
    /// A storyline's rank is its place in the list passed below, so Halloween beats Christmas from
    /// either side. Christmas2020 is not in the list and loses to Christmas. Where neither is
    /// listed, the current one stays: Easter2020 is kept over Christmas2020.
    /// </summary>
    [Theory]
    [InlineData("Christmas", null, "Christmas")]
    [InlineData(null, "Christmas", "Christmas")]
    [InlineData("Christmas2020", "Christmas", "Christmas")]
    [InlineData("Christmas", "Halloween", "Halloween")]
    [InlineData("Halloween", "Christmas", "Halloween")]
    [InlineData("Easter2020", "Christmas2020", "Easter2020")]
    [InlineData(null, null, null)]
    public void TheStorylineLaterInTheListWinsAndAKnownOneBeatsAnUnknownOne(
        string? current,
        string? cloud,
        string? merged
    ) =>
        Assert.Equal(
            merged,
            ThemedStoryInstanceMerger.ChooseActiveStoryline(current, cloud, ["Christmas", "Halloween"])
        );

    [Fact]
    public void InstancesMergeTheLargerLevelCountsTheWarningByOrAndKeepTheLocalStart()
    {
        // The merge and the properties read below need only the list of known storylines, so the
        // other collaborators are null.
        var handler = new ThemedStoryChristmas2019FeatureHandler(null!, null!, null!, ["Christmas"]);
        var merged = handler.NewFeatureInstanceCustomData(new());
        // The result goes into the first argument; the second is the local copy and the third the
        // other one. Christmas takes 5 over 3, and Easter2020 is kept although the handler's list
        // does not know it.
        handler.MergeFeatureInstanceStates(
            merged,
            new() { LevelProgressEntries = [new("Christmas", 3)], StartingMainLevelIndex = 40 },
            new()
            {
                ActiveStorylineId = "Christmas",
                LevelProgressEntries = [new("Christmas", 5), new("Easter2020", 1)],
                TimeWarningShown = true,
                StartingMainLevelIndex = 12,
            }
        );
        Assert.Equal([new("Christmas", 5), new("Easter2020", 1)], merged.LevelProgressEntries);
        // The local copy sets neither an active storyline nor the warning, so both come from the
        // other copy, while the starting level stays the local 40 and not 12.
        Assert.Equal(
            ("Christmas", true, 40),
            (merged.ActiveStorylineId, merged.TimeWarningShown, merged.StartingMainLevelIndex)
        );
        Assert.Equal(
            ("themed-story-christmas", false, 1),
            (handler.FeatureType, handler.AllowMultipleFeatureInstances, handler.MetaDataVersion)
        );
        Assert.Null(handler.UpgradeMetaData([], 0, 1));
    }

    [Fact]
    public void ARepeatedStorylineInEitherCopyKeepsItsLargerCount()
    {
        // Repeats count within one list as well as across the two: Christmas is the largest of 3,
        // 7 and 5, and Halloween the larger of 2 and 4. Each storyline then has one entry in the
        // result.
        var merged = ThemedStoryInstanceMerger.MergeEntries(
            new ThemedStoryInstanceCustomData { LevelProgressEntries = [new("Christmas", 3), new("Christmas", 7)] },
            new ThemedStoryInstanceCustomData
            {
                LevelProgressEntries = [new("Halloween", 2), new("Christmas", 5), new("Halloween", 4)],
            }
        );
        Assert.Equal([new("Christmas", 7), new("Halloween", 4)], merged);
    }

    [Fact]
    public void ThePersistedStateOnlyGrows()
    {
        var local = new ThemedStoryPersistableState
        {
            CompletedStorylines = ["Christmas"],
            LastOfferShownTimestamp = 100,
            PurchasedOffers = ["Christmas-0"],
        };
        // The lists are joined without repeats and with the local entries first, so Christmas,
        // which is in both, appears once. A list that the other copy leaves unset does not erase
        // the local one, and the timestamp keeps the larger value, 100 over 50.
        local.MergeFromOther(
            new()
            {
                CompletedStorylines = ["Halloween", "Christmas"],
                LastOfferShownTimestamp = 50,
                DontAskToConfirmStorylines = ["Christmas"],
            },
            null
        );
        Assert.Equal(["Christmas", "Halloween"], local.CompletedStorylines);
        Assert.Equal(["Christmas-0"], local.PurchasedOffers);
        Assert.Equal(["Christmas"], local.DontAskToConfirmStorylines);
        Assert.Equal(100, local.LastOfferShownTimestamp);
    }

    [Fact]
    public void TheOlderTypesDataMovesOnceAndOnlyWhenItsWholePathIsThere()
    {
        var migrator = new ThemedStoryTypeDataMigrator();
        var old = new Hashtable { ["cs"] = new ArrayList { "Christmas" } };
        // Each call wraps the same inner table in fresh outer ones, so the second case starts
        // unmigrated and `old` can still be compared by identity.
        Hashtable Settings() =>
            new()
            {
                ["fmps"] = new Hashtable
                {
                    ["fid"] = new Hashtable { ["themed-story"] = new Hashtable { ["fhpsb"] = old } },
                },
            };

        var settings = Settings();
        migrator.Migrate(settings);
        var moved = Assert.IsType<Hashtable>(settings["themedstory"]);
        // The new place must hold a table of its own with equal contents. Were it the same object,
        // a key written to one place would show up in the other.
        Assert.NotSame(old, moved);
        Assert.Equal(old["cs"], moved["cs"]);

        var kept = new Hashtable { ["po"] = new ArrayList() };
        settings = Settings();
        // A table already in the new place wins, even with the whole old path present. Without
        // this rule, a later run would overwrite newer data with the old.
        settings["themedstory"] = kept;
        migrator.Migrate(settings);
        Assert.Same(kept, settings["themedstory"]);

        // Here the path breaks off at the feature's own key, as only another feature is stored, so
        // there is nothing to move.
        settings = new() { ["fmps"] = new Hashtable { ["fid"] = new Hashtable { ["hot-streak"] = new Hashtable() } } };
        Assert.False(migrator.NeedsMigration(settings));
        // A value of the wrong type on the path counts as a missing path: the migrator must
        // neither throw on the cast nor create an empty table.
        settings = new() { ["fmps"] = "not a table" };
        migrator.Migrate(settings);
        Assert.False(settings.ContainsKey("themedstory"));
    }

    [Fact]
    public void ASetupGivesItsPricesByChapterItsTitlesAndThreeTiersUnlessItSaysOtherwise()
    {
        var setup = Setup("Christmas", stars: [10, 15, 20]);
        // Chapters count from 1, so chapter 1 costs the first price, 10, and chapter 3 the last,
        // 20. Numbers outside the list, here 0 and 4, cost 0 rather than throw.
        Assert.Equal([0, 10, 20, 0], new[] { 0, 1, 3, 4 }.Select(setup.GetStarsInChapter));
        Assert.Equal(3, setup.OfferTierCount);
        Assert.Equal(["Day 1", "Day 2", "Day 3"], setup.ChapterTitles);
        Assert.Equal("Day 2", setup.GetChapterTitleByNumber(2));
        // Titles are stricter than prices: a chapter past the last one throws, where its price
        // would read 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => setup.GetChapterTitleByNumber(4));

        // Both setups carry the same storyline id, and the lookup must return the first.
        var collection = new ThemedStoryFeatureSetupCollection([setup, Setup("Christmas", stars: [1])]);
        Assert.Same(setup, collection.GetFeatureSetupForStorylineId("Christmas"));
        Assert.Null(collection.GetFeatureSetupForStorylineId("Halloween"));
    }

    [Fact]
    public void AStorylineWithoutAConfigurationEntryFailsByNameForTheStrictGetterAndHasNoRewards()
    {
        var config = new ThemedStoryFeatureConfig
        {
            StoryConfigs =
            [
                new()
                {
                    StorylineId = "Christmas",
                    StoryRewards = [new() { Chapter = 1 }, new() { Chapter = 2 }, new() { Chapter = 1 }],
                },
                new() { StorylineId = "Christmas", MinimumChapter = 9 },
            ],
        };
        var getter = new ThemedStoryConfigGetter(new Config(config));
        // The first of two entries for a storyline wins. Its MinimumChapter is unset and reads 0;
        // the second entry would give 9.
        Assert.Equal(0, getter.GetStoryConfig("Christmas").MinimumChapter);
        var error = Assert.Throws<InvalidOperationException>(() => getter.GetStoryConfig("Halloween"));
        Assert.Equal("No ThemedStoryConfig defined for storyline Halloween", error.Message);

        // Rewards are picked by their chapter: of the chapters 1, 2 and 1 above, two match.
        Assert.Equal(
            2,
            new CorvaneModules.ThemedStoryEvent.Story.ThemedStorylineRewardsGetter("Christmas", getter)
                .GetRewardsForChapter(1)
                .Count
        );
        Assert.Empty(
            new CorvaneModules.ThemedStoryEvent.Story.ThemedStorylineRewardsGetter(
                "Christmas",
                getter
            ).GetRewardsForChapter(3)
        );
        // The strict getter has just thrown for Halloween, yet asking for its rewards gives an
        // empty result, so the rewards getter has to take a lookup that tolerates a missing entry.
        Assert.Empty(
            new CorvaneModules.ThemedStoryEvent.Story.ThemedStorylineRewardsGetter(
                "Halloween",
                getter
            ).GetRewardsForChapter(1)
        );
        Assert.Null(new ThemedStoryConfigGetter(new Config(new())).FindStoryConfig("Christmas"));
        Assert.False(new ThemedStoryFeatureConfig().FeatureEnabled);
    }

    /// <summary>
    /// Makes a setup with three chapters, Day 1 to Day 3, at 8, 10 and 12 stars unless the caller
    /// gives other prices. The fields are written by name, so renaming one in the setup class
    /// breaks these tests when they run and not when they compile.
    /// </summary>
    internal static ThemedStoryFeatureSetup Setup(
        string storylineId,
        List<int>? stars = null,
        int mainChapter = 2,
        int? maximumMainChapter = null
    )
    {
        var setup = new ThemedStoryFeatureSetup();
        Set(setup, "storylineId", storylineId);
        Set(setup, "mainChapterRequiredToStart", mainChapter);
        Set(
            setup,
            "chapterInfos",
            new List<ThemedStoryChapterInfo>
            {
                new() { title = "Day 1" },
                new() { title = "Day 2" },
                new() { title = "Day 3" },
            }
        );
        setup.AssignStarsPerChapter(stars ?? [8, 10, 12]);
        // The upper limit lives in two fields, a flag and a number, and they are set together.
        // Without a limit both keep their defaults.
        if (maximumMainChapter is { } maximum)
        {
            Set(setup, "hasMaximumMainStoryChapter", true);
            Set(setup, "maximumMainStoryChapter", maximum);
        }
        return setup;
    }

    /// <summary>
    /// Climbs from the object's own type through its base types, because reflection does not return
    /// a base class's private fields when asked on the derived type. A name found nowhere throws,
    /// so a misspelt field cannot silently leave a default in place.
    /// </summary>
    internal static void Set(object target, string field, object value)
    {
        for (var type = target.GetType(); type != null; type = type.BaseType)
            if (type.GetField(field, BindingFlags.Instance | BindingFlags.NonPublic) is { } info)
            {
                info.SetValue(target, value);
                return;
            }
        throw new MissingFieldException(field);
    }

    internal sealed class Config(ThemedStoryFeatureConfig config)
        : CorvaneModules.LiveConfiguration.IConfigGetter<ThemedStoryFeatureConfig>
    {
        public ThemedStoryFeatureConfig Get() => config;
    }
}
