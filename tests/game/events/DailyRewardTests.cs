using System.Reflection;
using CorvaneModules.DailyRewardCommon;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using Moravel.UI;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>The cycle goes on within two days of the last claim, segments serve players near the end, the latest claim wins a merge, and a tap speeds the view up only while it may.</summary>
public sealed class DailyRewardTests : FreshStaticState
{
    /// <summary>
    /// Late in the evening, so that a visit 65 minutes later already falls on the next date while
    /// one 30 minutes later does not.
    /// </summary>
    private static readonly DateTime LastClaim = new(2026, 3, 3, 23, 0, 0);

    /// <summary>
    /// The rows part the calendar date from the time passed. At 00:05 only 65 minutes have gone by,
    /// yet it counts as a later day; 47 hours after the claim still goes on, and 48.5 hours after
    /// it all three answers are false. A visit before the last claim is the invalid one.
    /// </summary>
    [Theory]
    [InlineData("2026-03-03 23:30", false, true, false)]
    [InlineData("2026-03-04 00:05", false, false, true)]
    [InlineData("2026-03-05 22:00", false, false, true)]
    [InlineData("2026-03-05 23:30", false, false, false)]
    [InlineData("2026-03-01 10:00", true, false, false)]
    public void TheCycleGoesOnOnALaterDayWithinTwoDaysOfTheLastClaim(
        string visit,
        bool invalid,
        bool today,
        bool yesterday
    )
    {
        var model = Model(new PersistableState { LastLoggedIn = LastClaim, CurrentDay = 3 });
        var at = DateTime.Parse(visit, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(
            (invalid, today, yesterday),
            (model.InvalidDay(at), model.AlreadyLoggedInToday(at), model.LoggedInYesterday(at))
        );
    }

    [Fact]
    public void ANewPlayerIsDueAndTheLastDayWrapsToZero()
    {
        // LastLoggedIn is left unset here, and none of the three answers may take that for a real
        // claim.
        var state = new PersistableState();
        var model = Model(state);
        Assert.False(
            model.LoggedInYesterday(LastClaim) || model.AlreadyLoggedInToday(LastClaim) || model.InvalidDay(LastClaim)
        );

        // The model reads this same object through the State getter, so setting CurrentDay here
        // changes its next answer. The config holds seven days: 7 is both valid and last, and 8 is
        // past the end.
        state.CurrentDay = 7;
        Assert.True(model.IsLastDay() && model.IsValidCurrentDay());
        model.ResetOnLastDay();
        Assert.Equal(0, state.CurrentDay);
        state.CurrentDay = 8;
        Assert.False(model.IsValidCurrentDay());
    }

    /// <summary>
    /// With 30 levels left only the segment of 50 covers them. With 60 neither does, so the default
    /// list serves. With 0 both do and the smaller, 10, wins, but it holds just five days, so day 6
    /// falls to the default list and not to the segment of 50.
    /// </summary>
    [Theory]
    [InlineData(30, 5, "segment50")]
    [InlineData(60, 5, "default")]
    [InlineData(0, 5, "segment10")]
    [InlineData(0, 6, "default")]
    public void TheSmallestSegmentThatCoversTheLevelsLeftGivesTheDay(int levelsLeft, int day, string from)
    {
        var model = Model(new PersistableState(), levelsLeft);
        Assert.Equal(from, model.GetRewards(day).Rewards.Single().ItemId);
    }

    [Fact]
    public void TheCopyWithTheLatestClaimDateWinsAndTiesStayLocal()
    {
        var local = new PersistableState { LastLoggedIn = new(2026, 3, 3, 9, 0, 0), CurrentDay = 2 };
        // The other copy was claimed on a later date, so its day is taken over. Its date must come
        // along too, or the next merge would also find a later date and take day 1.
        local.MergeFromOther(new PersistableState { LastLoggedIn = new(2026, 3, 4, 8, 0, 0), CurrentDay = 5 }, null);
        Assert.Equal(5, local.CurrentDay);

        // Ten hours later but on the same date, which counts as a tie: dates are compared without
        // their time, and the local copy stays.
        local.MergeFromOther(new PersistableState { LastLoggedIn = new(2026, 3, 4, 18, 0, 0), CurrentDay = 1 }, null);
        Assert.Equal(5, local.CurrentDay);
    }

    [Fact]
    public void ATapSpeedsUpOnlyWhileTheDaysPlayAndTheViewLeavesAtNormalSpeed()
    {
        var extension = new SceneObject("View").Add<DailyRewardViewExtension>();
        var button = new SceneObject("Claim");

        // Before the days play, a tap leaves the scale at 1, although WasSpeeding reads true.
        extension.SkipAnimation();
        Assert.Equal(1, Orvelind.Engine.Time.Scale);
        Assert.True(extension.WasSpeeding);

        Run(extension.AnimateViewIn());
        extension.SkipAnimation();
        Assert.Equal(1.65f, Orvelind.Engine.Time.Scale);

        // The claim button coming in ends the fast stretch: the scale returns to 1, and the next
        // tap cannot raise it.
        Run(extension.AnimateClaimButtonIn(button));
        Assert.Equal(1, Orvelind.Engine.Time.Scale);
        extension.SkipAnimation();
        Assert.Equal(1, Orvelind.Engine.Time.Scale);

        // The claim button going out brings the fast speed back without a new tap. The fiber is
        // then stopped by hand, and AnimateViewOut has to restore the scale to 1, or the whole
        // game would go on at 1.65.
        var leaving = new Fiber();
        leaving.Start(extension.AnimateClaimButtonOut(button));
        Assert.Equal(1.65f, Orvelind.Engine.Time.Scale);
        leaving.Terminate();
        Run(extension.AnimateViewOut());
        Assert.Equal(1, Orvelind.Engine.Time.Scale);
    }

    /// <summary>
    /// The popup that a change of the full screen releases before the claim ends its turn, where the garden's rest
    /// waited for ever for a claim that could no longer come: the day is not stored, and the next rest offers it
    /// again. A claim pressed is given and stored, and its turn ends once the popup has gone.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void APopupReleasedByAChangeOfScreenEndsItsTurnAndKeepsTheDay(bool release, int saves)
    {
        var view = new SceneObject("Daily").Add<DailyRewardView>();
        // The private field is filled by reflection because the view is added to a bare scene
        // object. It is found by name: after a rename GetField returns null and this line throws.
        typeof(DailyRewardView)
            .GetField("claimButton", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(view, new SceneObject("Claim"));
        // The ClosingResult handler below reads this variable at each call, so assigning it later
        // closes the popup in the middle of the turn.
        object? released = null;
        var stored = 0;
        var model = Fake<IDailyReward>.Of(
            new()
            {
                ["Enabled"] = _ => true,
                ["HasRequiredLevel"] = _ => true,
                ["GetCurrentDay"] = _ => 1,
                ["GetRewards"] = _ => new DailyRewardConfig.DailyRewards(),
                ["Save"] = _ => stored++,
            }
        );
        var controller = new DailyRewardController(
            model,
            new ViewGetter<DailyRewardView>(() => view),
            Fake<IInventoryManager>.Of(),
            Fake<IAssetsModel>.Of(),
            Fake<CorvaneModules.VisualTransactions.IInventoryTransactionFactory>.Of(),
            Fake<CorvaneModules.CommonRewardFlows.IRewardFlowFactory>.Of(),
            "Booster"
        );
        var mediator = Fake<CorvaneModules.Placements.IPlacementViewMediator>.Of(
            new()
            {
                ["ShowViewInstance"] = _ =>
                    Fake<CorvaneModules.BriskUi.UIViewManager.IUIViewStateGeneric<DailyRewardView>>.Of(
                        new()
                        {
                            ["ClosingResult"] = _ => released,
                            ["WaitForClose"] = _ => Enumerable.Empty<object>().GetEnumerator(),
                        }
                    ),
            }
        );
        // The turn moves by the explicit Step calls, so the test decides what happens between two
        // of its steps.
        var turn = new Fiber(controller.Run(mediator), FiberBucket.Manual);
        for (var frame = 0; frame < 10; frame++)
            turn.Step();
        // After ten steps the turn is still waiting, neither claimed nor released.
        Assert.False(turn.IsTerminated);

        // A boxed 0 is not null, which is enough to tell the controller that the popup has a
        // closing result. The other branch presses claim while the result stays null.
        if (release)
            released = 0;
        else
            view.ClaimClicked(default!);
        // The turn and the scene loop are stepped in pairs, so animations started by the claim can
        // advance too. Sixty frames is the limit for either way out.
        for (var frame = 0; frame < 60 && !turn.IsTerminated; frame++)
        {
            turn.Step();
            SceneLoop.Step(1 / 60f);
        }

        Assert.True(turn.IsTerminated);
        Assert.Equal(saves, stored);
    }

    private static void Run(IEnumerator routine)
    {
        var fiber = new Fiber(routine);
        for (var frame = 0; frame < 600 && !fiber.IsTerminated; frame++)
            SceneLoop.Step(1 / 60f);
    }

    /// <summary>
    /// The default of 100 levels left lies above both segments, so a test that names no number gets
    /// the default rewards.
    /// </summary>
    private static DailyReward Model(PersistableState state, int levelsLeft = 100)
    {
        // The item's id names the list it stands in, so a test can tell from the reward which list
        // was used.
        static DailyRewardConfig.DailyRewards Day(string id) => new() { Rewards = [new ItemAmount(id, 1)] };
        var config = new DailyRewardConfig
        {
            FeatureEnabled = true,
            Rewards = [.. Enumerable.Range(0, 7).Select(_ => Day("default"))],
            LevelSegments =
            [
                new()
                {
                    MainProgressionLevelsLeft = 50,
                    Rewards = [.. Enumerable.Range(0, 7).Select(_ => Day("segment50"))],
                },
                new()
                {
                    MainProgressionLevelsLeft = 10,
                    Rewards = [.. Enumerable.Range(0, 5).Select(_ => Day("segment10"))],
                },
            ],
        };
        return new DailyReward(
            DispatchProxy.Create<IUserSettings, Idle>(),
            new Fixed<DailyRewardConfig>(config),
            new State(state),
            Levels.Left(levelsLeft)
        );
    }

    private sealed class Fixed<T>(T value) : IConfigGetter<T>
    {
        public T Get() => value;
    }

    private sealed class State(PersistableState state) : IUserSettingsGetter<PersistableState>
    {
        public PersistableState Get() => state;

        public PersistableState? GetFriend(CloudUser user) => null;
    }

    /// <summary>
    /// Answers every call with the default of its return type: null for references, a zeroed
    /// instance for value types. Void counts as a value type but cannot be created, so it is kept
    /// out. The class stays unsealed because DispatchProxy derives the proxy from it.
    /// </summary>
    public class Idle : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.ReturnType is { IsValueType: true } type && type != typeof(void)
                ? Activator.CreateInstance(type)
                : null;
    }

    public class Levels : DispatchProxy
    {
        private const int Max = 200;
        private int left;

        /// <summary>
        /// The proxy is also a Levels, so the count can be set on it after creation. With 30 left,
        /// the farthest unlocked level is 200 - 30 = 170, and the distance to the maximum is 30
        /// again.
        /// </summary>
        public static IMainLevels Left(int left)
        {
            var levels = Create<IMainLevels, Levels>();
            ((Levels)(object)levels).left = left;
            return levels;
        }

        // Index and human number are the same here; at the last level nothing is left.
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name switch
            {
                "get_MaxAvailableLevel" => Max,
                "GetFarthestUnlockedLevelIndex" => Max - left,
                "GetHumanNumberFromLevelIndex" => args![0],
                _ => targetMethod?.ReturnType is { IsValueType: true } type && type != typeof(void)
                    ? Activator.CreateInstance(type)
                    : null,
            };
    }
}
