/*
 * Checks how story progress decides the look of map props, and how map scripts are turned into the
 * records that decision reads. The unlocking tests run StoryPropUnlocker over hand-built chapters
 * with a faked storyline, then read the result back from a PropsModel whose saves are counted by
 * in-memory settings. The other tests build chapter records, scene actions or a fallback setter
 * directly and compare what they produce. A single bench with three variations, of which 2 and 3
 * are pickable, serves as the catalogue wherever one is needed.
 */
using CorvaneModules.RurezeStory;
using Moravel.Props;
using Moravel.Wardrobes;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Props;

public sealed class StoryPropsTests : FreshStaticState
{
    /// <summary>
    /// The model writes through these settings, so their save counter shows whether a test's action
    /// persisted anything.
    /// </summary>
    private readonly MemorySettings settings = new();
    private readonly PropsModel model;

    public StoryPropsTests() => model = new(settings);

    /// <summary>
    /// The fake answers by member name. Completion is decided from the ids passed in, so a task
    /// left out of them counts as not completed even when its chapter has been reached.
    /// </summary>
    private static IStorylineProgression Storyline(string id, int chapter, params string[] completed) =>
        Fake<IStorylineProgression>.Of(
            new()
            {
                ["StorylineId"] = _ => id,
                ["CurrentChapter"] = _ => chapter,
                ["IsTaskCompleted"] = args => args![0] is string task && completed.Contains(task),
            }
        );

    private static TaskPropInfo Task(string id, params TaskPropChangeInfo[] changes) =>
        new() { taskId = id, propChanges = [.. changes] };

    private static TaskPropChangeInfo Fixed(string prop, int variation) =>
        new() { propID = prop, variation = variation };

    /// <summary>
    /// A choice leaves the variation unset, since the change records that the player picked a look
    /// but not which one.
    /// </summary>
    private static TaskPropChangeInfo Choice(string prop) => new() { propID = prop, wasChoice = true };

    private static PropsDatabase Catalogue() =>
        new()
        {
            props =
            [
                new()
                {
                    id = "bench",
                    variations =
                    [
                        new() { id = 1 },
                        new() { id = 2, isPickable = true },
                        new() { id = 3, isPickable = true },
                    ],
                },
            ],
        };

    private StoryPropUnlocker Unlocker(TaskPropInfoDatabase tasks)
    {
        // One loader feeds both the unlocker and the history collector, so both read the same
        // tasks and catalogue.
        var loader = new MemoryAssetLoader(tasks, Catalogue());
        return new(model, loader, new PropHistoryCollector(loader));
    }

    public static TheoryData<string, int, int> Alignments =>
        new()
        {
            // The last change, the stored look before, and the look after; -1 for nothing stored.
            { "fixed 1", 3, 1 },
            { "fixed 2", 3, 3 },
            { "fixed 2", 1, 2 },
            { "fixed 2", -1, 2 },
            { "choice", -1, 2 },
            { "choice", 1, 2 },
            { "choice", 3, 3 },
        };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void TheStoredLookIsAlignedWithTheLastCompletedChange(string last, int stored, int expected)
    {
        // The digit at the end of the row text is the variation: "fixed 2" becomes 2.
        var change = last == "choice" ? Choice("bench") : Fixed("bench", int.Parse(last[^1..]));
        // Task t3 sits in the current chapter but is not completed, so its variation 3 must not
        // count. The last change that does count is the one from t2, which comes after the one
        // from t1.
        var tasks = new TaskPropInfoDatabase
        {
            chapters =
            [
                new() { id = "Main1", tasks = [Task("t1", Fixed("bench", 1))] },
                new() { id = "Main2", tasks = [Task("t2", change), Task("t3", Fixed("bench", 3))] },
            ],
        };
        // Storing without a save leaves the counter at zero, so the later count covers the
        // alignment alone.
        if (stored != -1)
            model.SetPropSkinNoSave("bench", stored);

        Unlocker(tasks).EnsureAllUnlockedPropsArePickable([Storyline("Main", 2, "t2")]);

        Assert.Equal(expected, model.GetPropSkin("bench"));
        // A save happens exactly when the look changes. With "fixed 2" and 3 stored, the player's
        // pickable 3 is kept and nothing is saved; with 1 stored, the look becomes 2 and one save
        // follows.
        Assert.Equal(stored == expected ? 0 : 1, settings.Saves);
    }

    /// <summary>
    /// The chapter lists a choice for the bench, but the storyline has completed no tasks, so the
    /// look stays at -1.
    /// </summary>
    [Fact]
    public void NoCompletedTaskStoresAndSavesNothing()
    {
        var tasks = new TaskPropInfoDatabase
        {
            chapters = [new() { id = "Main1", tasks = [Task("t1", Choice("bench"))] }],
        };
        Unlocker(tasks).EnsureAllUnlockedPropsArePickable([Storyline("Main", 1)]);
        Assert.Equal((-1, 0), (model.GetPropSkin("bench"), settings.Saves));
    }

    [Fact]
    public void AnUnknownChapterGetsAnEmptyRecordAndKeysMeetWithoutASeparator()
    {
        var tasks = new TaskPropInfoDatabase { chapters = [new() { id = "Main12", tasks = [Task("a")] }] };
        // The order of these three checks matters: HasChapter leaves the chapter absent, while
        // GetTasksForChapter creates an empty record that the second HasChapter then finds.
        Assert.False(tasks.HasChapter("Main", 4));
        Assert.Empty(tasks.GetTasksForChapter("Main", 4));
        Assert.True(tasks.HasChapter("Main", 4));
        // Storyline and number are joined directly, so "Main" with 12 and "Main1" with 2 both give
        // "Main12" and reach the same record.
        Assert.Same(tasks.GetChapter("Main", 12), tasks.GetChapter("Main1", 2));
    }

    [Fact]
    public void AScriptsPropStepsAreReadInTheOrderTheyPlay()
    {
        var root = new SceneObject("Task");
        var task = root.Add<MapTask>();
        task.ID = "t9";
        // Added first but placed at 40, this step must come after the prop change at 10, which
        // shows that position decides the order and not the order of adding.
        var choose = root.Add<MapActionChoose>();
        (choose.mapDecorationId, choose.Position) = ("well", new(0, 40));
        var change = root.Add<MapActionChangeProp>();
        (change.decorationObjectId, change.decorationID, change.Position) = ("bench", 3, new(0, 10));
        // A themed choice adds no prop change, so this id must be missing from the result.
        root.Add<MapActionChooseThemedProp>().mapDecorationId = "ignored";

        var info = new TaskPropInfo();
        info.Populate(task);

        Assert.Equal(["bench", "well"], info.propChanges.Select(c => c.propID));
        Assert.Equal(
            (3, false, -1, true),
            (
                info.propChanges[0].variation,
                info.propChanges[0].wasChoice,
                info.propChanges[1].variation,
                info.propChanges[1].wasChoice
            )
        );
        // No step here touches the darkness, and the record then holds -1.
        Assert.Equal(-1f, info.darknessModification);
    }

    [Fact]
    public void StepsThatLetThePlayerChooseStopASkipAndSilentOutfitsDoNot()
    {
        Assert.Equal(
            [true, true, true, true, false],
            new MapAction[]
            {
                new MapActionChoose(),
                new MapActionUpgradeProp(),
                new MapActionChooseThemedProp(),
                new MapActionChangeProp(),
                new MapActionUnlockPremiumProp(),
            }.Select(a => a.IsAllowedWhenSkipping)
        );
        // A prop change is allowed during a skip without ending it, whereas a choice is allowed
        // and also resets the skipping.
        Assert.False(new MapActionChangeProp().ResetsSkipping);
        Assert.True(new MapActionChoose().ResetsSkipping);
        Assert.True(new MapActionUnlockOutfit().ResetsSkipping);
        Assert.False(new MapActionUnlockOutfit { isSilent = true }.ResetsSkipping);
        Assert.True(new MapActionForceOutfit().IsAllowedWhenSkipping);
    }

    [Fact]
    public void TheFallbackStoresTheFirstPickableMainLookWithoutSaving()
    {
        var setter = new MapPropFirstPickableVariationFallbackSetter(new MemoryAssetLoader(Catalogue()), model);
        setter.SetPropToFallbackVariation("bench");
        setter.SetPropToFallbackVariation("well");
        // Variation 1 comes first but is not pickable, so the bench gets 2. The well is not in the
        // catalogue and stays at -1, and neither call saves.
        Assert.Equal((2, -1, 0), (model.GetPropSkin("bench"), model.GetPropSkin("well"), settings.Saves));
    }
}
