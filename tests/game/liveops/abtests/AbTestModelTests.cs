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
        var generator = new MetaDataDefinitionGenerator();

        Assert.Equal(
            "fc4165a364e3bfd9792c9ff5c86dff20b4b3da9a474fba3e5d3d44d4e8ead1f1",
            new VisualHintsAbTestDefinition(generator).GetTypeId()
        );
        Assert.Equal(
            "0decbd0b2221a3abd88626d5cb469d30ed10b12966dc56a7e59d05e5177276bc",
            new MonetizationPlacementViewLimitAbTestDefinition(generator).GetTypeId()
        );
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

        model.HandleNewAbTestData([Test("hints", hash, "on"), Test("other", "unknown-hash", "base", control: true)]);

        Assert.True(hints.HintsAreEnabled);
        Assert.Equal(["hints", "other"], state.GetActiveTests().Select(test => test.Id));
        Assert.Equal(["abTestReceived", "abTestActivated", "abTestReceived", "abTestActivated"], EventNames);

        model.HandleNewAbTestData([]);

        Assert.False(hints.HintsAreEnabled);
        Assert.Empty(state.GetActiveTests());
        Assert.Equal(2, EventNames.Count(name => name == "abTestDeactivated"));
    }

    [Fact]
    public void AnActiveTestIsInForceFromTheSavedStateBeforeAnyRefresh()
    {
        var hash = new VisualHintsAbTestDefinition(new MetaDataDefinitionGenerator()).GetTypeId();
        model.ActivateTest(Test("hints", hash, "on"));

        var restarted = new AbTestModel(
            NewState(),
            Fake<CorvaneModules.AbTests.IRequestFactory>.Of([]),
            new ChangeUtility(),
            Fake<IAnalyticsReporter>.Of([]),
            new AbTestListenerRegistry()
        );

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
        model.HandleNewAbTestData([Test("t", "nobody", "a"), Test("t", "nobody", "a")]);

        Assert.Empty(state.GetActiveTests());
        Assert.Single(state.GetReceivedTests());
        Assert.Contains("ReceivedDuplicateAbTestFromServer", EventNames);
        Assert.Contains("TestReceivedForNonSupportedResponder", EventNames);
        Assert.Throws<InvalidOperationException>(() => model.DeactivateTest(Test("t", "nobody", "a")));
    }

    [Theory]
    [InlineData(false, 10, null)]
    [InlineData(true, 2, null)]
    [InlineData(true, 10, 1)]
    public void TheMonetizationLimitHoldsOnlyInATestGroupAboveItsLevelAndTheConfiguredOneOtherwise(
        bool testGroup,
        int farthestLevel,
        int? expectedLimit
    )
    {
        int? limit = null;
        var runner = Fake<IPlacementRunner>.Of(
            new()
            {
                ["SetOverrideCategoryViewLimit"] = args => limit = (int)args![1]!,
                ["RemoveOverrideCategoryViewLimit"] = _ => limit = null,
            }
        );
        var levels = Fake<IMainLevelsManager>.Of(new() { ["GetFarthestUnlockedLevelIndex"] = _ => farthestLevel });
        var piggyBank = new Monetization.PiggyBankRig().Bank;
        var listener = new MonetizationPlacementViewLimitAbTestSystemBuilder(model, levels, runner, piggyBank)
            .Build()
            .Listener;
        var hash = listener.GetAbTestDefinition().GetTypeId();

        model.HandleNewAbTestData([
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
            ),
        ]);

        Assert.Equal(expectedLimit, limit);
        // The rig's own configuration says 2 and 24; the test's group says 3 and 12.
        Assert.Equal(
            expectedLimit is null ? (2, 24) : (3, 12),
            (
                piggyBank.GetNumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay(),
                piggyBank.GetAdditionalDelayInHoursBetweenPopupShowAfterFull()
            )
        );
    }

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
        var conditions = new[] { new Condition(), new Condition(), new Condition() };
        var added = 0;
        var inventory = Fake<IInventoryManager>.Of(new() { ["Add"] = args => added += (int)args![1]! });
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
        Assert.Equal(new[] { "control", "A", "B" }.Select(group => group == enabled), open);
        Assert.Equal(stars, added);
        Assert.Equal(!introDone, listener.IsTestActive());
    }

    [Fact]
    public void TheUniqueCardIsGuaranteedOnlyWhenTheGroupSaysSo()
    {
        var gacha = new CorvaneModules.Gacha.GachaSystemFeatureDataProvider(null!, null!, null!, null!);
        var listener = new GuaranteedUniqueCardFromCoinGachaAbTestSystemBuilder(model, gacha).Build().Listener;
        var hash = listener.GetAbTestDefinition().GetTypeId();

        model.HandleNewAbTestData([
            Test("card", hash, "off", config: new() { ["GuaranteedUniqueCardFromCoinGacha"] = false }),
        ]);
        Assert.False(gacha.GuaranteeUniqueCardPerCoinGachaPull);

        listener.TestEnded(state.GetActiveTests()[0]);
        model.HandleNewAbTestData([
            Test("card2", hash, "on", config: new() { ["GuaranteedUniqueCardFromCoinGacha"] = true }),
        ]);
        Assert.True(gacha.GuaranteeUniqueCardPerCoinGachaPull);
    }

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
        Hashtable config = setup == null ? new() { ["Level"] = 3 } : new() { ["Level"] = 3, ["anything"] = setup };

        model.HandleNewAbTestData([Test("intro", hash, "g", control, config)]);
        Assert.Equal(expected, LevelIntroAnimationsAbTestGroups.ClientGroup);

        model.HandleNewAbTestData([]);
        Assert.Equal(
            LevelIntroAnimationsAbTestGroups.Group.ControlHasGoalHasFade,
            LevelIntroAnimationsAbTestGroups.ClientGroup
        );
    }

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
        public bool DisableByAbTest { get; set; }
    }

    private PersistableStateHandler NewState() =>
        new(
            LocalStorageJSONObject.Signed<PersistableState>("abTest", "PersistedStateKey"),
            new UserSettingsGetter<ActiveTestsPersistableState>(settings)
        );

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
