/*
 * Exercises the Halloween rules over fakes and in-memory settings: the task list flow, the checks
 * made on entry, the offer warning, the switching of prop looks and the merge of remembered looks.
 * The flow tests run coroutines on fibers and let time pass through ViewRig.Wait, so each flips a
 * captured flag, waits, and only then reads the outcome. The prop tests get their model, memory of
 * looks and switcher from Switch, all working on one door and one settings object. xUnit builds a
 * new instance for each case, so the settings start empty each time.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.ThemedStoryEvent.Views;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Game.Tests.Marketing.CrossPromotion;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;
using ThemedStoryClient;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>The Halloween storyline's offer warning and its switch between the garden's Halloween and everyday looks.</summary>
public sealed class HalloweenTests
{
    private const string Halloween = HalloweenFeatureRulesSystemBuilder.StorylineId;
    private const string Door = "CottageDoor";
    /// <summary>
    /// Variation ids of the door that Switch builds. Neglected is the one that is not pickable, and
    /// Pumpkins the one that carries a theme; the expected looks below rest on those two
    /// differences.
    /// </summary>
    private const int Neglected = 1,
        Honey = 2,
        Sky = 3,
        Pumpkins = 6;

    /// <summary>
    /// Shared by the props model, the remembered looks and the switcher of a test, so its Saves
    /// count shows whether a step wrote anything.
    /// </summary>
    private readonly MemorySettings settings = new();
    /// <summary>
    /// The switch settings hold this very instance, while the Pumpkins variation gets a separate
    /// MapTheme of the same name, so a look has to be matched to the theme by content and not by
    /// reference.
    /// </summary>
    private readonly MapTheme theme = new() { Name = "Props/Themes/Halloween" };

    [Fact]
    public void TheHalloweenListClosesAtOnceOnceTheEventIsOverAndOtherwiseTakesClicksOnlyAfterItsHooks()
    {
        using var screen = new ViewRig();
        var over = true;
        var progressDone = false;
        var hookDone = false;
        List<ThemedBrowseTasksView> views = [];
        // The condition is asked again at each step, so setting a captured local later lets a
        // coroutine already waiting here go on.
        IEnumerator Until(Func<bool> done)
        {
            while (!done())
                yield return null;
        }
        var display = Fake<IBrowseTasksDisplayController>.Of(
            new() { ["AnimateProgressAndGiveRewards"] = _ => Until(() => progressDone) }
        );
        var model = Fake<CorvaneModules.ThemedStoryEvent.Assets.IThemedStoryAssetBundleModel>.Of(
            new()
            {
                ["CreateThemedBrowseTasksView"] = _ =>
                {
                    var view = ViewRig.Blank<ThemedBrowseTasksView>();
                    views.Add(view);
                    return view;
                },
            }
        );
        // Counts pushes on the flow stack, which is how an info click that was taken shows itself.
        var infos = 0;
        var services = new ThemedTaskListServices(
            screen.Views,
            Fake<CorvaneModules.ThemedStoryEvent.Assets.IThemedStoryAssetBundleModelFactory>.Of(
                new() { ["Build"] = _ => model }
            ),
            Fake<IBrowseTasksDisplayControllerFactory>.Of(new() { ["Build"] = _ => display }),
            Fake<IThemedStoryControllerFactory>.Of(
                new() { ["BuildInfoFlow"] = _ => Fake<CorvaneModules.PuzzleGames.GameCore.IFlow>.Of([]) }
            ),
            Fake<CorvaneModules.PuzzleGames.GameCore.IFlowStack>.Of(
                new()
                {
                    ["Push"] = _ =>
                    {
                        infos++;
                        return null;
                    },
                }
            )
        );
        // Both answers read the flag at the time of the call, so this one object serves the ended
        // list first and the open one afterwards.
        var activation = Fake<IThemedStoryActivation>.Of(
            new() { ["ShouldDeactivateFeature"] = _ => over, ["HasActiveFeature"] = _ => !over }
        );
        // Builds a fresh flow for each half of the test. The hook is registered before the flow is
        // entered, so it is in place by the time the progress has animated.
        HalloweenBrowseTasksFlow List()
        {
            var flow = new HalloweenBrowseTasksFlow(Fake<IBrowseTasksFlowContext>.Of([]), services, activation);
            flow.AfterViewProgressAnimated.Register(_ => Until(() => hookDone));
            _ = new Fiber(flow.Enter(null));
            return flow;
        }

        // With the event over, the run must finish without waiting for progress or hook, both
        // still held back, and without creating a view.
        var ended = List();
        var endedRun = new Fiber(ended.Run());
        screen.Wait(0.1f);
        Assert.True(endedRun.IsTerminated);
        Assert.Empty(views);

        over = false;
        var list = List();
        var run = new Fiber(list.Run());
        screen.Wait(0.1f);
        var shown = Assert.Single(views);
        // Clicks made while the progress still animates must be dropped and not kept for later: a
        // stored close would end the run too early, and a stored info click would raise the final
        // count above one.
        shown.OnCloseClicked();
        shown.OnInfoClicked();
        progressDone = true;
        screen.Wait(0.1f);
        // The progress has animated, but the hook still runs: clicks still wait.
        shown.OnCloseClicked();
        shown.OnInfoClicked();
        screen.Wait(0.1f);
        Assert.False(run.IsTerminated);
        Assert.Equal(0, infos);

        hookDone = true;
        screen.Wait(0.1f);
        // Info goes first because the close ends the list. Of the three info clicks in this test
        // only this one may count.
        shown.OnInfoClicked();
        shown.OnCloseClicked();
        screen.Wait(0.1f);

        Assert.Equal(1, infos);
        Assert.True(run.IsTerminated);
        Assert.Equal(FlowExitAction.Close, list.ExitAction);
    }

    [Theory]
    // What lies on top, whether the download lets the player in, whether the storyline's introduction has played:
    // what follows.
    [InlineData("map", true, true, "requirements list")]
    [InlineData("list", true, false, "requirements introduction")]
    [InlineData("map", false, true, "requirements")]
    [InlineData("level", true, true, "")]
    public void EnteringHalloweenChecksItsDownloadThenOpensItsListOrItsIntroductionOnTheGarden(
        string top,
        bool granted,
        bool introDone,
        string expected
    )
    {
        using var screen = new ViewRig();
        List<string> steps = [];
        // Holds the requirements flow open so that the second tap arrives while the first is still
        // being handled.
        var release = false;
        // An iterator's body starts only when it is first stepped, so the step is recorded when
        // the flow is really run and not when it is merely pushed.
        IEnumerator Requirements()
        {
            steps.Add("requirements");
            while (!release)
                yield return null;
        }
        object? Step(string step)
        {
            steps.Add(step);
            return null;
        }
        var storylines = new FakeStorylines();
        // The values are the current day, its progress and whether the introduction has played,
        // the same order the offer warning test uses.
        storylines.States[Halloween] = (1, 0f, introDone);
        // The "level" case gives a plain flow that is neither the map nor a task list; entering
        // from there must do nothing, hence its empty expectation.
        object onTop = top switch
        {
            "map" => Fake<IMainMapState>.Of([]),
            "list" => Fake<IBrowseTasksFlow>.Of([]),
            _ => Fake<CorvaneModules.PuzzleGames.GameCore.IFlow>.Of([]),
        };
        var rules = new HalloweenFeatureRulesFactory(
            storylines.Collection,
            Fake<IStoryEventNotifier>.Of(new() { ["NotifyNewTasksUnlocked"] = _ => Step("introduction") }),
            Fake<IThemedStoryControllerFactory>.Of(
                new()
                {
                    ["BuildRequirementsFlow"] = _ =>
                        Fake<IThemedStoryRequirementsFlow>.Of(new() { ["AccessFeatureWhenFinished"] = _ => granted }),
                }
            ),
            Fake<IThemedTasksFlowLauncher>.Of(new() { ["StartThemedTasksFlow"] = _ => Step("list") }),
            Fake<IThemedStoryFeatureSetupCollection>.Of(
                new() { ["GetFeatureSetupForStorylineId"] = _ => new ThemedStoryFeatureSetup() }
            ),
            Fake<CorvaneModules.PuzzleGames.GameCore.IFlowStack>.Of(
                new() { ["Top"] = _ => onTop, ["PushAndWait"] = _ => Requirements() }
            ),
            new TaskFlows()
        ).Build(Halloween);

        rules.AccessFeature(Halloween);
        screen.Wait(0.1f);
        // A second tap while the first is under way is dropped.
        rules.AccessFeature(Halloween);
        release = true;
        screen.Wait(0.1f);

        // The joined text checks order and count together. For "map", true, true it is
        // "requirements list"; had the second tap been taken, "requirements" would stand there
        // twice.
        Assert.Equal(expected, string.Join(' ', steps));
        Assert.False(rules.AccessRequiresConfirmation);
        Assert.True(rules.ReopenTaskViewOnTaskEnded);
    }

    [Theory]
    // Tiers bought, main day, Halloween day, its progress, the record before: shown, the record after.
    [InlineData("", 31, 6, 0f, -1, true, 0)]
    [InlineData("", 31, 6, 0.5f, 0, false, 0)]
    [InlineData("", 31, 6, 0.75f, 0, true, 1)]
    [InlineData("", 31, 6, 1f, 1, false, 1)]
    // Opened first at three quarters: the first threshold passes now, the second at the next opening.
    [InlineData("", 31, 6, 0.8f, -1, true, 0)]
    [InlineData("0 1", 31, 6, 0f, -1, true, 0)]
    // Every one of the first three tiers bought, a main day of 30 or another Halloween day: nothing, nothing written.
    [InlineData("0 1 2", 31, 6, 0f, -1, false, -1)]
    [InlineData("", 30, 6, 0f, -1, false, -1)]
    [InlineData("", 31, 5, 0f, -1, false, -1)]
    public void TheOfferWarningShowsOnDaySixAtEachThresholdOnce(
        string tiers,
        int mainDay,
        int halloweenDay,
        float progress,
        int before,
        bool shown,
        int after
    )
    {
        var offers = new ThemedStoryOfferPurchaseModel(
            settings,
            new FakeActivation(),
            new ThemedStoryStateTests.Config(new ThemedStoryFeatureConfig())
        );
        // Dropping empty entries makes "" mean no purchase; without it the split would give one
        // empty string and the parse would throw.
        foreach (var tier in tiers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            offers.PurchaseOfferTier(Halloween, int.Parse(tier, System.Globalization.CultureInfo.InvariantCulture));
        var storylines = new FakeStorylines();
        storylines.States["Main"] = (mainDay, 0f, true);
        storylines.States[Halloween] = (halloweenDay, progress, true);
        var record = new MemoryObject<HalloweenOfferWarningPrefs>();
        // A before of -1 leaves the record unwritten. Loading an unwritten record gives -1 as
        // well, which is what the rows expecting nothing written compare with.
        if (before >= 0)
            record.Save(new HalloweenOfferWarningPrefs { LastShownAtThresholdIndex = before });
        var flows = new TaskFlows();
        var popup = new HalloweenOfferWarningPopup(
            offers,
            storylines.Collection,
            flows,
            Fake<IViewPresenter>.Of([]),
            record,
            HalloweenFeatureRulesSystemBuilder.OfferWarningThresholds,
            Halloween
        );

        // The question also writes the record, so it is asked once and the record read after it.
        // With a record of 0 and progress 0.75 it shows and stores 1; with no record and progress
        // 0.8 it stores 0, moving on by one threshold only.
        Assert.Equal(shown, popup.ShouldShow());
        Assert.Equal(after, record.Load().LastShownAtThresholdIndex);
        Assert.True(flows.Subscribed);
    }

    [Theory]
    // Only a change from a look of no Halloween theme into the Halloween look is remembered.
    [InlineData(Honey, Pumpkins, Honey)]
    [InlineData(Pumpkins, Sky, -1)]
    [InlineData(Honey, Sky, -1)]
    public void ThePreviousLookIsRememberedOnTheWayIntoHalloweenOnly(int from, int to, int remembered)
    {
        var (props, previous, _) = Switch();
        // Puts the door in its first look. In the row that starts from Pumpkins this is itself a
        // step into Halloween, from the untouched door, and it too must leave nothing remembered.
        props.SetPropSkinNoSave(Door, from);
        // Taken after the first change so that only the change under test is counted.
        var saves = settings.Saves;

        props.SetPropSkinNoSave(Door, to);

        Assert.Equal(remembered >= 0, previous.HasPreviousPropSkin(Door));
        if (remembered >= 0)
        {
            Assert.Equal(remembered, previous.GetPreviousPropSkin(Door));
            // Remembering the look accounts for exactly one save.
            Assert.Equal(saves + 1, settings.Saves);
        }
    }

    [Fact]
    public void TheSwitchChangesUnlockedPropsOnceAndCancelPutsBackTheLooksOfItsStart()
    {
        var (props, _, switcher) = Switch();
        props.SetPropSkinNoSave(Door, Sky);
        // The switcher passes over a prop whose Halloween look is locked, so without this line
        // nothing below would change.
        props.UnlockVariation(Door, Pumpkins);
        var redraws = 0;
        props.PropStateChanged += () => redraws++;
        // Has to come before the first switch: RestoreInitialState goes back to the looks recorded
        // here, which is Sky for the door.
        switcher.SaveInitialState();

        switcher.SetPropsToHalloweenVariation();
        // Read between the two identical calls: the second finds the door in its Halloween look
        // already and may neither save nor redraw, so the redraw count stays at 1.
        var saves = settings.Saves;
        switcher.SetPropsToHalloweenVariation();
        Assert.Equal(Pumpkins, props.GetPropSkin(Door));
        Assert.Equal((saves, 1), (settings.Saves, redraws));

        // Back to the look it had before its Halloween one.
        switcher.SetPropsToOriginalVariation();
        Assert.Equal(Sky, props.GetPropSkin(Door));
        // Not in its Halloween look: the everyday button leaves it be.
        switcher.SetPropsToOriginalVariation();
        // One redraw for going into Halloween and one for coming back; the repeated call adds
        // none.
        Assert.Equal(2, redraws);

        switcher.SetPropsToHalloweenVariation();
        switcher.RestoreInitialState();
        Assert.Equal(Sky, props.GetPropSkin(Door));
    }

    [Fact]
    public void WithoutARememberedLookTheEverydayButtonGivesTheFirstPickableOneOfNoTheme()
    {
        var (props, _, switcher) = Switch();
        props.UnlockVariation(Door, Pumpkins);
        // Chosen straight from the neglected look, which the story never offers: nothing is remembered for it.
        settings.GetSettings<PropsPersistableState>().SetPropSkin(Door, Pumpkins);

        switcher.SetPropsToOriginalVariation();

        // Neglected comes first in the database but is not pickable. Honey is the next one and has
        // no theme, so it wins over Sky, which would qualify too but stands later.
        Assert.Equal(Honey, props.GetPropSkin(Door));
    }

    [Fact]
    public void APropWhoseHalloweenLookIsLockedIsNotSwitched()
    {
        var (props, _, switcher) = Switch();
        // Only Sky is unlocked; Pumpkins stays locked, which is the one thing that holds the
        // switcher back here.
        props.UnlockVariation(Door, Sky);
        props.SetPropSkinNoSave(Door, Sky);

        switcher.SetPropsToHalloweenVariation();

        Assert.Equal(Sky, props.GetPropSkin(Door));
    }

    [Fact]
    public void ACloudCopyAddsThePropsThisOneLacksAndKeepsTheLocalLooks()
    {
        // The door is in both copies and keeps the local Honey, while the well is known to the
        // cloud copy alone and is added with its look.
        var local = new HalloweenPropsPersistableState { PreviousPropSkins = { [Door] = Honey } };
        var cloud = new HalloweenPropsPersistableState { PreviousPropSkins = { [Door] = Sky, ["OrchardWell"] = Sky } };

        local.MergeFromOther(cloud, null);

        Assert.Equal(new Dictionary<string, int> { [Door] = Honey, ["OrchardWell"] = Sky }, local.PreviousPropSkins);
    }

    /// <summary>
    /// Wires the three parts over the same settings, asset loader and props model, so a look set
    /// through the model is seen by the memory and the switcher. The order of the variations
    /// matters, since the fallback to an everyday look takes the first that fits.
    /// </summary>
    private (PropsModel Props, HalloweenPreviousPropSkins Previous, HalloweenPropSwitcher Switcher) Switch()
    {
        var database = new PropsDatabase
        {
            props =
            [
                new PropInfo
                {
                    id = Door,
                    variations =
                    [
                        new() { id = Neglected },
                        new() { id = Honey, isPickable = true },
                        new() { id = Sky, isPickable = true },
                        new()
                        {
                            id = Pumpkins,
                            isPickable = true,
                            theme = new MapTheme { Name = theme.Name },
                        },
                    ],
                },
            ],
        };
        var loader = new MemoryAssetLoader(database);
        var switchSettings = new HalloweenPropSwitchSettings { theme = theme };
        var props = new PropsModel(settings);
        var previous = new HalloweenPreviousPropSkins(settings, props, loader, switchSettings);
        return (props, previous, new HalloweenPropSwitcher(settings, loader, props, previous, switchSettings));
    }

    /// <summary>
    /// Notes that the popup subscribes to newly created task lists. The event is never raised, and
    /// Build throws, so a popup that built a list itself would fail its test.
    /// </summary>
    private sealed class TaskFlows : IThemedTasksFlowFactory
    {
        public bool Subscribed { get; private set; }

        public event Action<IThemedBrowseTasksFlow> OnCreated
        {
            add => Subscribed = true;
            remove { }
        }

        public IThemedBrowseTasksFlow Build(IBrowseTasksFlowContext context) => throw new NotSupportedException();
    }
}
