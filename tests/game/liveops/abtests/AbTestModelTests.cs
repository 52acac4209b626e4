/*
 * Runs A/B tests from the service's list to the features they change. HandleNewAbTestData takes
 * the whole current list: it records and activates new tests, tells the listener whose type id
 * equals the test's definition hash, and ends active tests that the list no longer holds. System
 * builders attach listeners to the model, so the tests build them before they send data. Active
 * tests are kept in settings, and a second model over the same settings plays the part of a
 * restart.
 */
using CorvaneModules.AbTests;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.UserSettings;
using Moravel.AbTests;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;
using AnalyticsReporter = CorvaneModules.AbTests.AnalyticsReporter;
using CoinsMultiplierAbTestDefinition = CorvaneModules.BonusLevels.CoinsMultiplierAbTestDefinition;
using CoinsMultiplierABTestSystemBuilder = CorvaneModules.BonusLevels.CoinsMultiplierABTestSystemBuilder;
using IAnalyticsReporter = CorvaneModules.AbTests.IAnalyticsReporter;

namespace Orvelind.Game.Tests.LiveOps;

public sealed class AbTestModelTests : FreshStaticState
{
    private readonly List<object> events = [];
    private readonly PersistableStateHandler state;
    private readonly AbTestModel model;
    /// <summary>
    /// NewState hands this one store to each handler it makes, which is how a second model finds
    /// what the first one saved.
    /// </summary>
    private readonly MemorySettings settings = new();

    public AbTestModelTests()
    {
        state = NewState();
        var analytics = Fake<IAnalytics>.Of(
            new()
            {
                ["LogEvent"] = args =>
                {
                    events.Add(args![0]!);
                    return null;
                },
            }
        );
        // The registry starts empty; each test attaches the listeners it needs through a system
        // builder given this model.
        var registry = new AbTestListenerRegistry();
        model = new AbTestModel(
            state,
            Fake<CorvaneModules.AbTests.IRequestFactory>.Of([]),
            new ChangeUtility(),
            new AnalyticsReporter(analytics, new AnalyticsEventFactory()),
            registry
        );
    }

    private List<string> EventNames => LiveOps.FeatureRig.NamesOf(events);

    [Fact]
    public void TypeIdsAreTheHashesThatTheServiceStores()
    {
        // Incoming tests are matched to listeners by these ids, so a changed id would leave the
        // service's tests without a listener.
        var generator = new MetaDataDefinitionGenerator();

        Assert.Equal(
            "fc4165a364e3bfd9792c9ff5c86dff20b4b3da9a474fba3e5d3d44d4e8ead1f1",
            new VisualHintsAbTestDefinition(generator).GetTypeId()
        );
        Assert.Equal(
            "0decbd0b2221a3abd88626d5cb469d30ed10b12966dc56a7e59d05e5177276bc",
            new MonetizationPlacementViewLimitAbTestDefinition(generator).GetTypeId()
        );
        // The text joins metadata class, property name and property type, so renaming a property
        // or changing its type alters it.
        Assert.StartsWith(
            "MonetizationPlacementViewLimitAbTestMetadata-AdditionalDelayInHoursBetweenPiggyBankPopupShowAfterFull-Int32-MonetizationPlacementViewLimitAbTestMetadata-MinimumLevel-Int32-",
            generator.GetDefinition<MonetizationPlacementViewLimitAbTestMetadata>()
        );
    }

    [Fact]
    public void ATestGroupTurnsHintsOnAndItsEndTurnsThemOffWhileAControlGroupNeedsNoListener()
    {
        var hints = new VisualHintsAbTestSystemBuilder(model, Fake<IPlayFlowEvents>.Of([]), forceLocalTest: false)
            .Build()
            .Listener;
        var hash = hints.GetAbTestDefinition().GetTypeId();

        // No listener knows the second hash; the test becomes active all the same because it is a
        // control group.
        model.HandleNewAbTestData([Test("hints", hash, "on"), Test("other", "unknown-hash", "base", control: true)]);

        Assert.True(hints.HintsAreEnabled);
        Assert.Equal(["hints", "other"], state.GetActiveTests().Select(test => test.Id));
        // Each test is received and activated before the next one is looked at, hence the
        // alternating names.
        Assert.Equal(["abTestReceived", "abTestActivated", "abTestReceived", "abTestActivated"], EventNames);

        // An empty list means that no test runs any more, so both active ones end.
        model.HandleNewAbTestData([]);

        Assert.False(hints.HintsAreEnabled);
        Assert.Empty(state.GetActiveTests());
        Assert.Equal(2, EventNames.Count(name => name == "abTestDeactivated"));
    }

    [Fact]
    public void AnActiveTestIsInForceFromTheSavedStateBeforeAnyRefresh()
    {
        // The hash comes from a bare definition, so no listener is attached to the first model and
        // nothing but the saved state can carry the test over.
        var hash = new VisualHintsAbTestDefinition(new MetaDataDefinitionGenerator()).GetTypeId();
        model.ActivateTest(Test("hints", hash, "on"));

        // The new registry and state handler share nothing with the first model except the stored
        // data.
        var restarted = new AbTestModel(
            NewState(),
            Fake<CorvaneModules.AbTests.IRequestFactory>.Of([]),
            new ChangeUtility(),
            Fake<IAnalyticsReporter>.Of([]),
            new AbTestListenerRegistry()
        );

        // No data is sent to the restarted model: building the listener is enough to put the saved
        // test in force.
        Assert.True(
            new VisualHintsAbTestSystemBuilder(restarted, Fake<IPlayFlowEvents>.Of([]), false)
                .Build()
                .Listener.HintsAreEnabled
        );
        Assert.Equal("on", Assert.Single(settings.GetSettings<ActiveTestsPersistableState>().ActiveTests).GroupId);
    }

    [Fact]
    public void DuplicatesAndTestsWithoutAListenerAreReportedAndNeverActivated()
    {
        // The same test comes twice, with a hash no listener has and not as a control group, so it
        // is both a duplicate and unsupported.
        model.HandleNewAbTestData([Test("t", "nobody", "a"), Test("t", "nobody", "a")]);

        Assert.Empty(state.GetActiveTests());
        // The second copy is reported but not stored, and being received doesn't make a test
        // active.
        Assert.Single(state.GetReceivedTests());
        Assert.Contains("ReceivedDuplicateAbTestFromServer", EventNames);
        Assert.Contains("TestReceivedForNonSupportedResponder", EventNames);
        // Ending a test that isn't active throws instead of being ignored.
        Assert.Throws<InvalidOperationException>(() => model.DeactivateTest(Test("t", "nobody", "a")));
    }

    /// <summary>
    /// A player in the test's group at or above its minimum level gets the group's limits; one in the control group, or
    /// below the level, gets no limit on the rest's monetization views and a full piggy bank's reminders with neither a
    /// count nor a wait. Once a test group's test ends the placements' and the piggy bank's own configuration apply
    /// again; a control group's test never reaches the listener, and its players keep the default.
    /// </summary>
    [Theory]
    [InlineData(false, 10, int.MaxValue, 0, 0, int.MaxValue, 0, 0)]
    [InlineData(true, 2, int.MaxValue, 0, 0, null, 2, 24)]
    [InlineData(true, 5, 1, 3, 12, null, 2, 24)]
    public void TheMonetizationLimitIsTheGroupsAboveItsLevelAndNoneOtherwiseUntilTheTestEnds(
        bool testGroup,
        int farthestLevel,
        int limit,
        int times,
        int hours,
        int? limitAfterwards,
        int timesAfterwards,
        int hoursAfterwards
    )
    {
        // The rig attaches its listener first, so that the data finds it.
        var rig = new MonetizationLimitRig(model, farthestLevel);

        model.HandleNewAbTestData([MonetizationTest(rig.Hash, testGroup)]);

        // MonetizationTest sets the minimum level to 5: level 2 is below it, level 5 just meets it
        // and gets 1, 3 and 12, and a control group at level 10 gets no limit.
        Assert.Equal(((int?)limit, times, hours), rig.Limits);

        model.HandleNewAbTestData([]);

        // The rig's own configuration says 2 and 24.
        Assert.Equal((limitAfterwards, timesAfterwards, hoursAfterwards), rig.Limits);
    }

    /// <summary>
    /// The minimum level is judged as the test comes and at each start: a player who passes it meanwhile gets the group's
    /// limits at the next start, from the test kept as active.
    /// </summary>
    [Fact]
    public void APlayerWhoPassesTheMinimumLevelGetsTheGroupsLimitsAtTheNextStart()
    {
        var rig = new MonetizationLimitRig(model, farthestLevel: 2);
        model.HandleNewAbTestData([MonetizationTest(rig.Hash, testGroup: true)]);
        // Level 2 is below the minimum of 5, yet the test is kept as active, which the restart
        // below relies on.
        Assert.Equal(((int?)int.MaxValue, 0, 0), rig.Limits);

        var restarted = new AbTestModel(
            NewState(),
            Fake<CorvaneModules.AbTests.IRequestFactory>.Of([]),
            new ChangeUtility(),
            Fake<IAnalyticsReporter>.Of([]),
            new AbTestListenerRegistry()
        );
        // At level 7 the saved test passes its minimum of 5 as the listener is built, without new
        // data.
        var again = new MonetizationLimitRig(restarted, farthestLevel: 7);

        Assert.Equal(((int?)1, 3, 12), again.Limits);
        // A player at the same level with no saved test keeps the default, so the limits above
        // come from the saved test and not from the level.
        Assert.Equal(((int?)int.MaxValue, 0, 0), new MonetizationLimitRig(NewModel(), farthestLevel: 7).Limits);

        // It has its own settings and storage key, so nothing saved by the other models can reach
        // it.
        AbTestModel NewModel() =>
            new(
                new PersistableStateHandler(
                    LocalStorageJSONObject.Signed<PersistableState>("abTest", "OtherPlayer"),
                    new UserSettingsGetter<ActiveTestsPersistableState>(new MemorySettings())
                ),
                Fake<CorvaneModules.AbTests.IRequestFactory>.Of([]),
                new ChangeUtility(),
                Fake<IAnalyticsReporter>.Of([]),
                new AbTestListenerRegistry()
            );
    }

    /// <summary>
    /// The service's default monetization test draws every device into its limited group, whose parameters the game
    /// reads as one monetization view a rest from the first level on, and the piggy bank's configured reminders; the
    /// control group stays defined but is drawn for nobody.
    /// </summary>
    [Fact]
    public void TheDefaultMonetizationTestLimitsEveryPlayerToOneViewARest()
    {
        var root = AppContext.BaseDirectory;
        // Climbs from the test's output folder to the one with the solution file, so the test has
        // to run from somewhere inside the repository.
        while (!File.Exists(Path.Combine(root, "Orvelind.slnx")))
            root = Path.GetDirectoryName(root)!;
        using var file = System.Text.Json.JsonDocument.Parse(
            File.ReadAllText(Path.Combine(root, "src", "service", "defaults", "ab-tests.json"))
        );
        var groups = file
            .RootElement.GetProperty("tests")
            .EnumerateArray()
            .Single(test => test.GetProperty("definitionName").GetString() == "MonetizationPlacementViewLimit")
            .GetProperty("groups")
            .EnumerateArray()
            .ToList();
        // A group without a weight counts as 1 and would be drawn.
        static long Weight(System.Text.Json.JsonElement group) =>
            group.TryGetProperty("weight", out var weight) ? weight.GetInt64() : 1;

        Assert.Contains(groups, group => group.GetProperty("control").GetBoolean() && Weight(group) == 0);
        // Exactly one group may have a weight above 0; with two, some devices would land
        // elsewhere.
        var drawn = Assert.Single(groups, group => Weight(group) > 0);
        Assert.False(drawn.GetProperty("control").GetBoolean());

        // Level 0 is the lowest case, so a minimum level above it in the defaults would show as a
        // missing limit.
        var rig = new MonetizationLimitRig(model, farthestLevel: 0);
        var config = new Hashtable();
        // The parameters are passed on under the names in the file, so a misspelt one wouldn't
        // reach the listener's metadata. Each value must be a whole number, or GetInt32 throws.
        foreach (var parameter in drawn.GetProperty("config").EnumerateObject())
            config[parameter.Name] = parameter.Value.GetInt32();
        model.HandleNewAbTestData([
            Test("monetization-view-limit", rig.Hash, drawn.GetProperty("_id").GetString()!, config: config),
        ]);

        Assert.Equal(((int?)1, 3, 72), rig.Limits);
    }

    /// <summary>The monetization test's listener over a placement runner and a piggy bank that say what it set.</summary>
    private sealed class MonetizationLimitRig
    {
        /// <summary>
        /// Null means that no override is set, while int.MaxValue is an override that limits
        /// nothing; the tests tell the two apart.
        /// </summary>
        private int? limit;
        private readonly CorvaneModules.PiggyBankRureze.PiggyBank piggyBank = new Monetization.PiggyBankRig().Bank;

        public MonetizationLimitRig(AbTestModel model, int farthestLevel)
        {
            var runner = Fake<IPlacementRunner>.Of(
                new()
                {
                    ["SetOverrideCategoryViewLimit"] = args =>
                    {
                        // Fails the test if the limit is set on any category but monetization.
                        Assert.Equal(PlacementCategory.Monetization, args![0]);
                        return limit = (int)args[1]!;
                    },
                    ["RemoveOverrideCategoryViewLimit"] = _ => limit = null,
                }
            );
            var levels = Fake<IMainLevelsManager>.Of(new() { ["GetFarthestUnlockedLevelIndex"] = _ => farthestLevel });
            // Building attaches the listener and applies a test already saved as active, so limits
            // can be set before the constructor ends.
            Hash = new MonetizationPlacementViewLimitAbTestSystemBuilder(model, levels, runner, piggyBank)
                .Build()
                .Listener.GetAbTestDefinition()
                .GetTypeId();
        }

        public string Hash { get; }

        /// <summary>
        /// Read anew at each access, so one rig can be checked before and after a test ends.
        /// </summary>
        public (int? Limit, int Times, int Hours) Limits =>
            (
                limit,
                piggyBank.GetNumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay(),
                piggyBank.GetAdditionalDelayInHoursBetweenPopupShowAfterFull()
            );
    }

    /// <summary>
    /// A control group carries the same parameters as a test group, so a listener that read them
    /// for a control player would be caught.
    /// </summary>
    private static AbTest MonetizationTest(string hash, bool testGroup) =>
        Test(
            "limit",
            hash,
            "g",
            control: !testGroup,
            config: new()
            {
                ["MinimumLevel"] = 5,
                ["MonetizationPlacementViewLimit"] = 1,
                ["NumberOfTimesToShowPiggyBankPopupAfterFullNormallyBeforeIntroducingAdditionalDelay"] = 3,
                ["AdditionalDelayInHoursBetweenPiggyBankPopupShowAfterFull"] = 12,
            }
        );

    /// <summary>
    /// An unknown mode such as Other falls back to the control tutorials. A player past the intro
    /// gets them too, even with StartWithStar, and no star is added.
    /// </summary>
    [Theory]
    [InlineData(false, "StartWithStar", "B", 1)]
    [InlineData(false, "PlayLevelFirst", "A", 0)]
    [InlineData(false, "Other", "control", 0)]
    [InlineData(true, "StartWithStar", "control", 0)]
    public void TheIntroTutorialsOfTheGroupRunAndAPlayerPastTheIntroIsLeftOut(
        bool introDone,
        string mode,
        string enabled,
        int stars
    )
    {
        // They stand for control, A and B in this order, which the rule's arguments and the
        // comparison at the end both follow.
        var conditions = new[] { new Condition(), new Condition(), new Condition() };
        var added = 0;
        var inventory = Fake<IInventoryManager>.Of(new() { ["Add"] = args => added += (int)args![1]! });
        // Answers true for IntroComplete alone, and then only when the row says that the intro is
        // done.
        var persistence = Fake<CorvaneModules.ViewTutorials.ITutorialPersistence>.Of(
            new() { ["HasCompletedTutorial"] = args => introDone && (string)args![0]! == "IntroComplete" }
        );
        var listener = new IntroTutorialsAbTestSystemBuilder(
            model,
            new IntroTutorialsConditionsAbTestRule([conditions[0]], [conditions[1]], [conditions[2]]),
            persistence,
            inventory
        )
            .Build()
            .Listener;

        model.HandleNewAbTestData([
            Test(
                "intro",
                listener.GetAbTestDefinition().GetTypeId(),
                "g",
                config: new() { ["TutorialTestMode"] = mode }
            ),
        ]);

        var open = conditions.Select(condition => !condition.DisableByAbTest).ToList();
        // Exactly one set may be open: for B the expected list is false, false, true.
        Assert.Equal(new[] { "control", "A", "B" }.Select(group => group == enabled), open);
        Assert.Equal(stars, added);
        // The listener counts as inactive for a player past the intro, though the model was sent
        // the test.
        Assert.Equal(!introDone, listener.IsTestActive());
    }

    [Fact]
    public void TheUniqueCardIsGuaranteedOnlyWhenTheGroupSaysSo()
    {
        // The flag is all that this test touches, so the provider is built without its four
        // dependencies.
        var gacha = new CorvaneModules.Gacha.GachaSystemFeatureDataProvider(null!, null!, null!, null!);
        var listener = new GuaranteedUniqueCardFromCoinGachaAbTestSystemBuilder(model, gacha).Build().Listener;
        var hash = listener.GetAbTestDefinition().GetTypeId();

        model.HandleNewAbTestData([
            Test("card", hash, "off", config: new() { ["GuaranteedUniqueCardFromCoinGacha"] = false }),
        ]);
        Assert.False(gacha.GuaranteeUniqueCardPerCoinGachaPull);

        // This tells the listener alone; the model still holds the first test as active until the
        // next list arrives without it.
        listener.TestEnded(state.GetActiveTests()[0]);
        model.HandleNewAbTestData([
            Test("card2", hash, "on", config: new() { ["GuaranteedUniqueCardFromCoinGacha"] = true }),
        ]);
        Assert.True(gacha.GuaranteeUniqueCardPerCoinGachaPull);
    }

    /// <summary>
    /// A control group, an unknown name and a configuration without text all give the control
    /// group.
    /// </summary>
    [Theory]
    [InlineData("NoGoalNoFade", false, LevelIntroAnimationsAbTestGroups.Group.NoGoalNoFade)]
    [InlineData("HasGoalNoFade", false, LevelIntroAnimationsAbTestGroups.Group.HasGoalNoFade)]
    [InlineData("NoGoalHasFade", false, LevelIntroAnimationsAbTestGroups.Group.NoGoalHasFade)]
    [InlineData("NoGoalNoFade", true, LevelIntroAnimationsAbTestGroups.Group.ControlHasGoalHasFade)]
    [InlineData("Sideways", false, LevelIntroAnimationsAbTestGroups.Group.ControlHasGoalHasFade)]
    [InlineData(null, false, LevelIntroAnimationsAbTestGroups.Group.ControlHasGoalHasFade)]
    public void TheLevelIntroGroupIsTheFirstTextOfTheConfigurationAndTheEndOfTheTestIsTheControl(
        string? setup,
        bool control,
        LevelIntroAnimationsAbTestGroups.Group expected
    )
    {
        new LevelIntroAnimationsAbTestSystemBuilder(model).Build();
        var hash = new LevelIntroAnimationsAbTestDefinition(new MetaDataDefinitionGenerator()).GetTypeId();
        // Level is a number and is passed over, and the key of the text doesn't matter, as the
        // name "anything" shows.
        Hashtable config = setup == null ? new() { ["Level"] = 3 } : new() { ["Level"] = 3, ["anything"] = setup };

        model.HandleNewAbTestData([Test("intro", hash, "g", control, config)]);
        Assert.Equal(expected, LevelIntroAnimationsAbTestGroups.ClientGroup);

        // ClientGroup is static, so the end of the test has to set it back rather than leave the
        // last group in place.
        model.HandleNewAbTestData([]);
        Assert.Equal(
            LevelIntroAnimationsAbTestGroups.Group.ControlHasGoalHasFade,
            LevelIntroAnimationsAbTestGroups.ClientGroup
        );
    }

    /// <summary>
    /// The control row sends a multiplier of 3 as well and must still see 1.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void ABonusLevelsCoinsAreMultipliedOnlyInATestGroupAndOnceAgainWhenTheTestEnds(bool control, int expected)
    {
        var listener = new CoinsMultiplierABTestSystemBuilder(model).Build().Listener;
        var hash = new CoinsMultiplierAbTestDefinition(new MetaDataDefinitionGenerator()).GetTypeId();
        Assert.Equal(1, listener.CoinsMultiplier);

        model.HandleNewAbTestData([Test("coins", hash, "x3", control, new() { ["CoinsMultiplier"] = 3 })]);
        Assert.Equal(expected, listener.CoinsMultiplier);

        model.HandleNewAbTestData([]);
        Assert.Equal(1, listener.CoinsMultiplier);
    }

    private sealed class Condition : CorvaneModules.ViewTutorials.ITutorialConditionAbTest
    {
        /// <summary>
        /// False by default, so a set of tutorials counts as open until the rule closes it.
        /// </summary>
        public bool DisableByAbTest { get; set; }
    }

    /// <summary>
    /// Each call gives a new handler over the same storage key and settings, so two handlers see
    /// the same saved tests but share no memory.
    /// </summary>
    private PersistableStateHandler NewState() =>
        new(
            LocalStorageJSONObject.Signed<PersistableState>("abTest", "PersistedStateKey"),
            new UserSettingsGetter<ActiveTestsPersistableState>(settings)
        );

    /// <summary>
    /// The hash decides which listener gets the test. Without a configuration the group carries an
    /// empty table, not null.
    /// </summary>
    private static AbTest Test(string id, string hash, string group, bool control = false, Hashtable? config = null) =>
        new()
        {
            Id = id,
            PublishId = id + "-1",
            DefinitionVersion = 1,
            DefinitionHash = hash,
            Group = new()
            {
                Id = group,
                IsControlGroup = control,
                MetaData = config ?? [],
            },
        };
}
