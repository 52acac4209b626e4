using System.Reflection;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.Tournaments;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Tournaments;

/// <summary>The shared pieces of the tournaments' screens: the leaderboard list, the pinned row, the input blocker.</summary>
public sealed class TournamentViewComponentTests : WidgetScene
{
    [Fact]
    public void ExtraRowsGoAfterTheirRankAndCountInTheIndexOfLaterRanks()
    {
        var (list, row) = List();
        var divider = Element(300, 20, name: "Divider");
        divider.SceneObject.SetActive(false);
        list.BuildList(
            Entries(1, 2, 2, 3),
            row,
            (i, made) => made.SceneObject.Name = $"row{i}",
            new Rules(),
            [new(2, divider), new(0, divider), new(10, divider)]
        );
        // The divider after rank 2 waits for the second of the two rows at rank 2; the one after rank 0 is never placed.
        Assert.Equal(["row0", "row1", "row2", "Divider(Clone)", "row3", "Divider(Clone)"], Children(list));
        Assert.Equal(1, list.GetListIndexForRank(1));
        Assert.Equal(4, list.GetListIndexForRank(3));
        Assert.Equal(11, list.GetListIndexForRank(10));
    }

    [Fact]
    public void ThePlayersPinnedRowStaysInsideTheListOnItsPlateWhileItsPlaceholderHoldsItsPlace()
    {
        var (list, row) = List();
        list.Panel.paddingAmount = 6;
        var plate = Element(10, 10, name: "Plate");
        plate.Transform.SetParent(list.Transform, keepWorld: false);
        plate.SceneObject.SetActive(false);
        list.pinnedRowPlate = plate;
        var entries = Entries(Enumerable.Range(1, 20).ToArray());
        entries[15] = new("me", 0, EntryType.LocalUserSubmitted, new LeaderboardUser(Avatar.Null, "me"));
        var rules = new Rules { PinLocal = true };
        list.BuildList(entries, row, (_, _) => { }, rules);
        var pinned = list.PinnedRow!;
        Assert.NotNull(pinned);
        Assert.Equal("PinnedRowPlaceholder", Children(list)[15]);
        Assert.Equal(20, list.Panel.ScrollRoot.ChildCount);
        Assert.Equal(
            (new Vector2(300, 50), new Vector2(100, 50)),
            (list.Placeholder!.GetElementSize(), pinned.GetElementSize())
        );

        // At either end of the list the placeholder may lie beyond an edge; the row stops at that edge.
        var bounds = list.Panel.Require<UIElement>().GetRectInWorldPos();
        var outside = 0;
        foreach (var offset in new[] { Vector2.Zero, -list.Panel.TotalContentSize, list.Panel.TotalContentSize })
        {
            list.Panel.JumpToTarget(offset);
            SceneLoop.Step();
            var own = pinned.Require<UIElement>().GetRectInWorldPos();
            Assert.True(own.YMin >= bounds.YMin - 0.01f && own.YMax <= bounds.YMax + 0.01f, $"{own} in {bounds}");
            // The plate spans the list's width and half a gap beyond the row, never beyond the list, behind the row.
            var under = plate.GetRectInWorldPos();
            Assert.True(plate.SceneObject.ActiveInHierarchy);
            Assert.Equal((bounds.XMin, bounds.XMax), (under.XMin, under.XMax));
            Assert.Equal(MathF.Max(own.YMin - 3, bounds.YMin), under.YMin, 0.01f);
            Assert.Equal(MathF.Min(own.YMax + 3, bounds.YMax), under.YMax, 0.01f);
            Assert.InRange(plate.Transform.Position.Z, pinned.Transform.Position.Z + 0.01f, list.Transform.Position.Z);
            var place = list.Placeholder!.Position.Y;
            outside += place < bounds.YMin || place > bounds.YMax ? 1 : 0;
        }
        Assert.NotEqual(0, outside);
        Assert.Equal(LeaderboardList.PinnedRowZ, pinned.Transform.Position.Z, 0.01f);

        list.BuildList(entries, row, (_, _) => { }, rules);
        SceneLoop.Step();
        Assert.False(pinned.IsAlive());
        Assert.NotSame(pinned, list.PinnedRow);

        list.BuildList(entries, row, (_, _) => { }, new Rules());
        SceneLoop.Step();
        Assert.False(plate.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 15)]
    [InlineData(17, 3)]
    public void APinnedRowWaitingAtAnEdgeLeavesNoRowHalfUnderIt(int own, int opened)
    {
        var (list, row) = List();
        var entries = Entries(Enumerable.Range(1, 20).ToArray());
        entries[own] = new("me", 0, EntryType.LocalUserSubmitted, new LeaderboardUser(Avatar.Null, "me"));
        list.Panel.paddingAmount = 6;
        var rules = new Rules { PinLocal = true, Centred = $"p{opened}" };
        list.BuildList(entries, row, (_, _) => { }, rules);
        SceneLoop.Step();

        var window = list.Panel.Require<UIElement>().GetRectInWorldPos();
        var pin = list.PinnedRow!.Require<UIElement>().GetRectInWorldPos();
        var place = list.Placeholder!.Position.Y;
        Assert.True(place > window.YMax || place < window.YMin, "the list opened with the player's place out of sight");
        Assert.True(pin.YMin >= window.YMin - 0.01f && pin.YMax <= window.YMax + 0.01f, $"{pin} in {window}");
        var shown = list.Panel.ScrollRoot.GetChild(opened).GetElement()!.GetRectInWorldPos();
        Assert.True(shown.YMin >= window.YMin - 0.01f && shown.YMax <= window.YMax + 0.01f, "the opened row shows");
        foreach (var child in list.Panel.ScrollRoot.Children.Where(child => child != list.Placeholder))
        {
            var rect = child.GetElement()!.GetRectInWorldPos();
            var covered = MathF.Min(rect.YMax, pin.YMax) - MathF.Max(rect.YMin, pin.YMin);
            // A row is either wholly behind the pinned row, as beyond the list's edge, or clear of it.
            Assert.True(
                covered <= 0.5f || covered >= rect.Height - 0.5f,
                $"{child.SceneObject.Name} at {rect} half under {pin}"
            );
        }
    }

    [Fact]
    public void TheMarkedRowSlidesToTheListPlaceOfItsNewRank()
    {
        var (list, row) = List();
        var entries = Entries(1, 2, 3, 4, 5, 6);
        entries[4] = new("me", 0, EntryType.LocalUserSubmitted, new LeaderboardUser(Avatar.Null, "me"))
        {
            SortingRank = 5,
        };
        var divider = Element(300, 20, name: "Divider");
        list.BuildList(
            entries,
            row,
            (i, made) => made.SceneObject.Name = $"row{i}",
            new Rules { AnimateLocal = true },
            [new(2, divider)]
        );
        Assert.Equal(5, list.AnimatedIndex);
        var moving = list.Panel.ScrollRoot.GetChild(5);

        new Fiber().Start(list.AnimateEntryPosition(2));
        for (var frame = 0; frame < 400; frame++)
            SceneLoop.Step();

        Assert.Equal(1, list.AnimatedIndex);
        var places = Enumerable
            .Range(0, 7)
            .Select(i => list.Panel.ScrollRoot.GetChild(i))
            .OrderByDescending(child => child.LocalPosition.Y)
            .ToList();
        Assert.Same(moving, places[1]);
    }

    /// <summary>
    /// The back key closes the attempts board while the player's row is still sliding to its new rank (the taps are
    /// held, the keys are not): the slide's end finds the list gone and leaves it be, where it looked for the list's
    /// panel on the destroyed view and took the game down.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void TheRankSlideOfABoardClosedUnderItEndsQuietly(int framesBeforeClose)
    {
        var (list, row) = List();
        var display = list.SceneObject.Add<AttemptsTournamentLeaderboardDisplay>();
        Wire(display, "leaderboardList", list);
        var entries = Entries(1, 2, 3, 4, 5, 6);
        entries[4] = new("me", 0, EntryType.LocalUserSubmitted, new LeaderboardUser(Avatar.Null, "me"))
        {
            SortingRank = 5,
        };
        list.BuildList(entries, row, (_, _) => { }, new Rules { AnimateLocal = true }, []);

        var slide = new Fiber(FiberBucket.Manual);
        slide.Start(display.AnimateRankChange(2));
        for (var frame = 0; frame < framesBeforeClose && slide.Step(); frame++)
            SceneLoop.Step();
        list.SceneObject.Destroy();
        for (var frame = 0; frame < 400 && slide.Step(); frame++)
            SceneLoop.Step();

        Assert.True(slide.IsTerminated);
    }

    /// <summary>
    /// The attempts board centres the player's pinned row once it has slid to its new rank. The slide leaves the moved
    /// row as the list's last child, and the board was centred on the child at the new place's index, the row after
    /// the player's: the ended week's board showed the player a row above the middle and the second of two rivals tied
    /// at 14 out of sight, so that it read 14, 16, 17 as if a rank were missing.
    /// </summary>
    [Fact]
    public void TheAttemptsBoardCentresThePlayersRowWhereItsSlideEnds()
    {
        var (list, row) = List();
        var display = list.SceneObject.Add<AttemptsTournamentLeaderboardDisplay>();
        Wire(display, "leaderboardList", list);
        var entries = Entries([.. Enumerable.Range(1, 13), 14, 14, .. Enumerable.Range(16, 15)]);
        // The player was shown at 15 and ends at 17, between the 16th and the 18th.
        entries.RemoveAt(16);
        entries.Insert(
            14,
            new("me", 82, EntryType.LocalUserSubmitted, new LeaderboardUser(Avatar.Null, "me"))
            {
                Rank = 17,
                SortingRank = 15,
            }
        );
        list.BuildList(entries, row, (_, _) => { }, new AttemptsTournamentLeaderboardDisplay.ListRules());

        var slide = new Fiber(FiberBucket.Manual);
        slide.Start(display.AnimateRankChange(17));
        for (var frame = 0; frame < 400 && slide.Step(); frame++)
            SceneLoop.Step();
        SceneLoop.Step();

        Assert.True(slide.IsTerminated);
        var ranks = Enumerable
            .Range(0, list.Panel.ScrollRoot.ChildCount)
            .Select(i => list.Panel.ScrollRoot.GetChild(i))
            .OrderByDescending(child => child.LocalPosition.Y)
            .Select(child => child == list.Placeholder ? "me" : child.SceneObject.Name)
            .ToList();
        Assert.Equal(16, ranks.IndexOf("me"));
        var middle = list.Panel.Require<UIElement>().GetRectInWorldPos().Center.Y;
        Assert.Equal(middle, list.Placeholder!.Position.Y, 0.5f);
        Assert.Equal(middle, list.PinnedRow!.Transform.Position.Y, 0.5f);
    }

    /// <summary>
    /// A board that fills its rows as they come into sight makes only those that show, the animated one among them,
    /// as it opens: the others are made (created, once) when a scroll first brings them, and filled right after. A list
    /// built to show later makes none of the rows in sight but the animated one until it is shown, and then the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARowThatWaitsForSightIsMadeWhenItFirstShowsAndFilledOnce(bool showLater)
    {
        var (list, row) = List();
        row.SceneObject.Add<CreationCount>();
        var entries = Entries([.. Enumerable.Range(1, 30)]);
        entries[20] = new("me", 0, EntryType.LocalUserSubmitted, new LeaderboardUser(Avatar.Null, "me"))
        {
            SortingRank = 21,
        };
        var fills = new int[entries.Count];
        var filledUnmade = 0;
        list.BuildList(
            entries,
            row,
            (i, made) =>
            {
                fills[i]++;
                filledUnmade += made.Require<CreationCount>().Created == 1 && made.SceneObject.ActiveSelf ? 0 : 1;
            },
            new Rules { AnimateLocal = true },
            fillWhenInSight: true,
            showLater: showLater
        );
        var rows = list.Panel.ScrollRoot.Children.Select(child => child.SceneObject).ToList();
        int Made() => rows.Sum(made => made.Require<CreationCount>().Created);
        if (showLater)
        {
            Assert.Equal((1, 1, 1), (fills[20], fills.Sum(), Made()));
            list.ShowBuiltRows();
        }

        Assert.Equal(1, fills[20]);
        Assert.InRange(Made(), 2, 15);
        Assert.Equal(Made(), fills.Sum());
        new Fiber().Start(list.Panel.AnimateScrollToItem(0, 1, null));
        for (var frame = 0; frame < 90; frame++)
            SceneLoop.Step();
        new Fiber().Start(list.Panel.AnimateScrollToItem(entries.Count - 1, 1, null));
        for (var frame = 0; frame < 90; frame++)
            SceneLoop.Step();

        Assert.All(fills, count => Assert.Equal(1, count));
        Assert.All(rows, made => Assert.Equal(1, made.Require<CreationCount>().Created));
        Assert.Equal(0, filledUnmade);
    }

    private sealed class CreationCount : Component
    {
        public int Created { get; private set; }

        protected override void OnCreate() => Created++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BlockedInputComesBackHoweverTheRoutineEnds(bool terminated)
    {
        var blocker = new InputBlocker();
        var states = new List<bool>();
        blocker.BlockingStateChanged += states.Add;
        var fiber = new Fiber();
        fiber.Start(blocker.BlockWhileRunning(FiberHelper.Wait(1)));
        Assert.True(UICamera.InputDisabled);
        if (terminated)
            fiber.Terminate();
        else
            for (var frame = 0; frame < 90; frame++)
                SceneLoop.Step();
        Assert.False(UICamera.InputDisabled);
        Assert.Equal([true, false], states);
    }

    [Theory]
    [InlineData(1, GiftRewardTier.Gold)]
    [InlineData(-1, GiftRewardTier.Gold)]
    [InlineData(2, GiftRewardTier.Silver)]
    [InlineData(3, GiftRewardTier.Bronze)]
    [InlineData(40, GiftRewardTier.Bronze)]
    public void TheGiftOfARankIsGoldForTheWinnerAndSilverForTheRunnerUp(int rank, GiftRewardTier tier) =>
        Assert.Equal(tier, RewardVisualizer.GetRewardTierForRewardRankIndex(rank));

    [Fact]
    public void TheLastGroupGoalGivesGoldAndTheOneBeforeItSilver() =>
        Assert.Equal(
            [GiftRewardTier.Bronze, GiftRewardTier.Silver, GiftRewardTier.Gold],
            Enumerable.Range(0, 3).Select(goal => RewardVisualizer.GetRewardTierForGroupGoalIndex(goal, 3))
        );

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(9, 0)]
    public void TheArrowMarksTheRowWhosePointsAWinEarnsNow(int attempts, int row)
    {
        // Rows for 3, 1 and 0 failed attempts: after 2 the win earns the row for 1, as the points lookup gives it.
        List<PointsForAttempt> rows =
        [
            new() { Attempts = 3, Points = 2 },
            new() { Attempts = 1, Points = 5 },
            new() { Attempts = 0, Points = 10 },
        ];
        Assert.Equal(row, AttemptsTournamentLevelStartAttachement.GetArrowIndex(rows, attempts));
        Assert.Equal(
            -1,
            AttemptsTournamentLevelStartAttachement.GetArrowIndex([new() { Attempts = 1, Points = 5 }], 0)
        );
    }

    [Fact]
    public void TheLevelStartTableDoublesAHardLevelsPointsAndSlidesTheArrowAfterAFailure()
    {
        var table = Element(200, 200).SceneObject.Add<AttemptsTournamentLevelStartAttachement>();
        for (var i = 0; i < 3; i++)
        {
            table.amountLabels.Add(Element(50, 20, table).SceneObject.Add<UILabel>());
            var arrow = Element(20, 20, table).Transform;
            arrow.LocalPosition = new Vector3(0, 60 - 60 * i, 0);
            table.pointsArrowPivots.Add(arrow);
        }
        var visual = new AttemptsTournamentDeferredVisualData();
        List<PointsForAttempt> rows =
        [
            new() { Attempts = 0, Points = 10 },
            new() { Attempts = 3, Points = 2 },
            new() { Attempts = 1, Points = 5 },
        ];

        table.Initialize(CorvaneModules.GameCore.PlayLevel.LevelDifficulty.Hard, rows, 0, visual);
        Assert.Equal(["4", "10", "20"], table.amountLabels.Select(label => label.text));
        Assert.Equal([3, 1, 0], rows.Select(entry => entry.Attempts));
        Assert.Equal([false, false, true], table.pointsArrowPivots.Select(pivot => pivot.SceneObject.ActiveSelf));
        Assert.False(UICamera.InputDisabled);

        table.Initialize(CorvaneModules.GameCore.PlayLevel.LevelDifficulty.Normal, rows, 1, visual);
        Assert.Equal(1, visual.AttemptsForLastLevel);
        Assert.True(UICamera.InputDisabled);
        for (var frame = 0; frame < 90; frame++)
            SceneLoop.Step();
        Assert.False(UICamera.InputDisabled);
        var moved = table.pointsArrowPivots[2];
        Assert.True(moved.SceneObject.ActiveSelf);
        Assert.Equal(table.pointsArrowPivots[1].Position.Y, moved.Position.Y, 0.01f);

        table.Initialize(CorvaneModules.GameCore.PlayLevel.LevelDifficulty.Normal, rows[..2], 5, visual);
        Assert.Equal(1, visual.AttemptsForLastLevel);
    }

    /// <summary>
    /// The attempts tournament's board fills a row out of sight when it first shows, from what the board showed as it
    /// opened: the end view moves the league tier at once for a result presented before, while the board still shows,
    /// and a row scrolled to then keeps the zone and rewards of the tier that the rows around it and the dividers show.
    /// </summary>
    [Fact]
    public void AnAttemptsBoardRowFilledLateShowsTheTierThatTheBoardOpenedWith()
    {
        var (list, _) = List();
        var display = list.SceneObject.Add<AttemptsTournamentLeaderboardDisplay>();
        Wire(display, "leaderboardList", list);
        var row = Element(100, 50, name: "Row").SceneObject.Add<AttemptsTournamentLeaderboardItem>();
        foreach (var label in new[] { "rankLabel", "nameLabel", "scoreLabel" })
            Wire(row, label, Element(50, 20, row).SceneObject.Add<UILabel>());
        row.SceneObject.SetActive(false);
        var tier = 2;
        var assets = Fake<IAttemptsTournamentAssetBundleModel>.Of(
            new() { ["GetAttemptsTournamentLeaderboardItem"] = _ => row }
        );
        ITournamentRankReward? rewards = null;
        rewards = Fake<ITournamentRankReward>.Of(
            new() { ["GetRankRewardIndex"] = _ => tier, ["GetTable"] = _ => rewards }
        );
        display.Initialize(
            null,
            null,
            Fake<CorvaneModules.UserImages.IUserImagesUpdater>.Of(),
            Fake<Corvane.IInventoryDisplayHelper>.Of(),
            Fake<IAttemptsTournamentAssetBundleModelFactory>.Of(new() { ["Build"] = _ => assets }),
            rewards,
            Fake<IAttemptsTournamentLeaderboardItemHelper>.Of(
                new()
                {
                    ["GetTier"] = _ => tier,
                    ["GetSegment"] = _ => tier == 2 ? LeagueSegment.Promoted : LeagueSegment.Demoted,
                }
            ),
            Fake<ITournamentLeaderboardTooltipListener>.Of()
        );

        display.ShowList(new TournamentLeaderboard(Entries([.. Enumerable.Range(1, 30)])));
        var shown = display.Items.Count;
        tier = 3;
        new Fiber().Start(list.Panel.AnimateScrollToItem(29, 1, null));
        for (var frame = 0; frame < 90; frame++)
            SceneLoop.Step();

        Assert.InRange(shown, 1, 15);
        Assert.Equal(30, display.Items.Count);
        Assert.All(
            display.Items,
            item =>
                Assert.Equal(
                    (2, 2, LeagueSegment.Promoted),
                    (item.State!.CurrentTier, item.State.RankRewardIndex, item.State.Segment)
                )
        );
    }

    /// <summary>Sets a field that the template sets, declared by the component's type or one of its bases.</summary>
    private static void Wire(object target, string field, object value)
    {
        for (var type = target.GetType(); type is not null; type = type.BaseType)
            if (
                type.GetField(field, BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly) is
                { } found
            )
            {
                found.SetValue(target, value);
                return;
            }
        throw new MissingFieldException(target.GetType().Name, field);
    }

    private static List<string> Children(LeaderboardList list) =>
        [
            .. Enumerable
                .Range(0, list.Panel.ScrollRoot.ChildCount)
                .Select(i => list.Panel.ScrollRoot.GetChild(i).SceneObject.Name),
        ];

    private static List<TournamentLeaderboardEntry> Entries(params int[] ranks) =>
        [
            .. ranks.Select(
                (rank, i) =>
                    new TournamentLeaderboardEntry(
                        $"p{i}",
                        100 - rank,
                        EntryType.OtherUser,
                        new LeaderboardUser(Avatar.Null, $"p{i}")
                    )
                    {
                        Rank = rank,
                        SortingRank = rank,
                    }
            ),
        ];

    private static (LeaderboardList List, UIElement Row) List()
    {
        var panel = Element(300, 200).SceneObject.Add<UIListPanel>();
        (panel.startFromTop, panel.scrollAxis) = (true, ScrollAxis.Vertical);
        var row = Element(100, 50, name: "Row");
        row.SceneObject.SetActive(false);
        return (panel.SceneObject.Add<LeaderboardList>(), row);
    }

    private sealed class Rules : LeaderboardList.IRules
    {
        public bool PinLocal { get; init; }
        public bool AnimateLocal { get; init; }

        public bool IsEntryPinned(TournamentLeaderboardEntry entry) => PinLocal && entry.IsLocalUser();

        public string? Centred { get; init; }

        public bool IsEntryCentered(TournamentLeaderboardEntry entry) => entry.ProfileId == Centred;

        public bool IsEntryAnimated(TournamentLeaderboardEntry entry) => AnimateLocal && entry.IsLocalUser();
    }
}
