/*
 * Checks which looks a bonus theme unlocks on props while its feature instance runs.
 * BonusPropThemeUnlocker handles a single choice as it is made; BonusPropThemeRetroactiveUnlocker
 * goes through the chapters already played, uses that same unlocker, and records how far it came
 * in the instance's custom data. The feature, configuration and storyline are fakes that read this
 * class's fields at each call, so a test sets those fields first and then calls an unlocker. The
 * last test covers merging the recorded chapter of two saves.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Props;

public sealed class BonusPropThemeTests
{
    private readonly MemorySettings settings = new();
    private readonly PropsModel model;
    /// <summary>
    /// The running instance holds this same object, so a test can both set the chapter covered so
    /// far and read what the unlocker recorded.
    /// </summary>
    private readonly BonusPropThemeInstanceCustomData custom = new();
    private readonly BonusPropThemeConfig config = new() { Enabled = true, MaximumChapterWithBonusProps = 10 };
    /// <summary>
    /// Governs both HasActiveFeature and GetActivatedFeature, so the two never disagree about
    /// whether an instance runs.
    /// </summary>
    private bool active = true;
    private int chapter = 5;
    private readonly List<string> completed = [];
    private readonly BonusPropThemeUnlocker unlocker;
    private readonly BonusPropThemeRetroactiveUnlocker retroactive;

    public BonusPropThemeTests()
    {
        model = new(settings);
        var instance = new ActivatedFeatureInstanceData(custom, new FeatureInstanceActivationData());
        var manager = Fake<IFeatureManager>.Of(
            new()
            {
                ["HasActiveFeature"] = _ => active,
                ["GetActivatedFeature"] = _ => active ? instance : null,
                ["GetFeatureInstanceMetaData"] = _ => new BonusPropThemeMetaData { Theme = "Lantern" },
            }
        );
        var getter = Fake<IConfigGetter<BonusPropThemeConfig>>.Of(new() { ["Get"] = _ => config });
        var activation = new BonusPropThemeActivation(manager, new BonusPropThemeFeatureHandler(settings), getter);
        var lantern = new MapTheme { Name = "Lantern" };
        var catalogue = new PropsDatabase
        {
            props =
            [
                new()
                {
                    // The running theme is Lantern, so only 5 and 6 may be unlocked here: 2 has no
                    // theme and 7 belongs to Winter.
                    id = "bench",
                    variations =
                    [
                        new() { id = 2, isPickable = true },
                        new()
                        {
                            id = 5,
                            isPickable = true,
                            theme = lantern,
                        },
                        new()
                        {
                            id = 6,
                            isPickable = true,
                            theme = lantern,
                        },
                        new()
                        {
                            id = 7,
                            isPickable = true,
                            theme = new MapTheme { Name = "Winter" },
                        },
                    ],
                },
                new()
                {
                    id = "well",
                    variations =
                    [
                        new()
                        {
                            id = 5,
                            isPickable = true,
                            theme = lantern,
                        },
                    ],
                },
            ],
        };
        var tasks = new TaskPropInfoDatabase();
        // One task for each of six chapters: the even ones, t2, t4 and t6, change the bench and
        // the odd ones the well. The prop that gained looks therefore tells which chapters were
        // covered.
        for (var number = 1; number <= 6; number++)
            tasks
                .GetTasksForChapter("Main", number)
                .Add(
                    new()
                    {
                        taskId = $"t{number}",
                        propChanges = [new() { propID = number % 2 == 0 ? "bench" : "well", wasChoice = true }],
                    }
                );
        var loader = new MemoryAssetLoader(catalogue, tasks);
        // Both answers are read live, so a test can move the story on after the unlockers are
        // built.
        var main = Fake<IStorylineProgression>.Of(
            new()
            {
                ["CurrentChapter"] = _ => chapter,
                ["IsTaskCompleted"] = args => args![0] is string id && completed.Contains(id),
            }
        );
        var storylines = Fake<IStorylineProgressionCollection>.Of(
            new() { ["GetStorylines"] = _ => new List<IStorylineProgression> { main } }
        );
        unlocker = new(activation, model, loader, getter);
        retroactive = new(activation, unlocker, storylines, settings, loader, getter);
    }

    /// <summary>
    /// A prop without a stored entry gives an empty list, the same as one with nothing unlocked.
    /// </summary>
    private List<int> Unlocked(string prop) =>
        model.State is PropsPersistableState state && state.PropStates.TryGetValue(prop, out var entry)
            ? entry.UnlockedVariations
            : [];

    /// <summary>
    /// The first case meets all the conditions and each other case breaks one: chapter 11 is past
    /// the maximum of 10, "Spring" is not the main story, no instance runs, or the configuration is
    /// off.
    /// </summary>
    [Theory]
    [InlineData("Main", 4, true, true, new[] { 5, 6 })]
    [InlineData("Main", 11, true, true, new int[0])]
    [InlineData("Spring", 4, true, true, new int[0])]
    [InlineData("Main", 4, false, true, new int[0])]
    [InlineData("Main", 4, true, false, new int[0])]
    public void AMainStoryChoiceGetsTheThemesLooksWhileAnInstanceRuns(
        string storyline,
        int at,
        bool running,
        bool enabled,
        int[] expected
    )
    {
        (active, config.Enabled) = (running, enabled);
        unlocker.HandlePropChoice("bench", storyline, at);
        Assert.Equal(expected, Unlocked("bench"));
        // Handling a choice changes the model but does not save; a caller that needs the change
        // stored must save it.
        Assert.Equal(0, settings.Saves);
    }

    [Fact]
    public void EarlierChaptersAreCoveredOnceUpToTheMaximum()
    {
        // The maximum of 3 cuts in before the current chapter, 5. Chapters 1 to 3 are covered, so
        // t2 gives the bench its looks and t1 and t3 the well its own, with one save for the whole
        // run. No task is marked completed: chapters before the current one count without that.
        config.MaximumChapterWithBonusProps = 3;
        retroactive.CheckForRetroactiveUnlocks();
        Assert.Equal((3, 1), (custom.MainStoryChapter, settings.Saves));
        Assert.Equal([5, 6], Unlocked("bench"));
        Assert.Equal([5], Unlocked("well"));

        retroactive.CheckForRetroactiveUnlocks();
        // The recorded chapter has already reached the maximum, so a second run finds nothing to
        // do and does not save again.
        Assert.Equal(1, settings.Saves);
    }

    [Fact]
    public void InTheCurrentChapterOnlyCompletedTasksCount()
    {
        // With chapter 4 covered and 5 the current one, only t5 is left. It is not completed, so
        // the well gets nothing, yet chapter 5 is recorded.
        custom.MainStoryChapter = 4;
        retroactive.CheckForRetroactiveUnlocks();
        Assert.Empty(Unlocked("well"));
        Assert.Equal(5, custom.MainStoryChapter);

        (custom.MainStoryChapter, chapter) = (4, 6);
        // The story now stands at chapter 6 and the record is set back to 4. Chapter 5 has become
        // an earlier one, so t5 counts without being completed and gives the well its look; t6
        // counts because it is completed here.
        completed.Add("t6");
        retroactive.CheckForRetroactiveUnlocks();
        Assert.Equal([5], Unlocked("well"));
        Assert.Equal([5, 6], Unlocked("bench"));
    }

    [Fact]
    public void AMergeKeepsTheFurtherChapter()
    {
        // The handler writes its result into this first argument. Taking the lower chapter, 3,
        // would make a later run go over chapters that were already covered.
        var merged = new BonusPropThemeInstanceCustomData();
        new BonusPropThemeFeatureHandler(settings).MergeFeatureInstanceStates(
            merged,
            new() { MainStoryChapter = 3 },
            new() { MainStoryChapter = 5 }
        );
        Assert.Equal(5, merged.MainStoryChapter);
    }
}
