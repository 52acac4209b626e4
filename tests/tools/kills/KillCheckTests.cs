using System.Globalization;
using Orvelind.Tools.Kills;

namespace Orvelind.Tools.Tests.Kills;

public sealed class KillCheckTests
{
    // Start 3 began with 1,200 coins, spent 200 in a level, 350 more at frame 400, and was killed at frame 500.
    private static readonly HeldAt[] History =
    [
        Held(2, 9000, 500),
        Held(3, 0, 1200),
        Held(3, 50, 1000),
        Held(3, 400, 650),
        Held(3, 500, 650),
    ];

    [Theory]
    [InlineData(650, false, 0, 0, true)] // the last spend was saved
    [InlineData(1000, false, 0, 0, true)] // it was not saved yet: what was held as the last seconds began
    [InlineData(1200, false, 0, 0, true)] // neither spend was saved, as nothing is written during a level
    [InlineData(1350, false, 0, 0, false)] // never held
    [InlineData(600, false, 0, 0, false)] // less than anything held in the last seconds
    [InlineData(1350, true, 0, 0, true)] // a purchase paid before the kill, handed out again as the game booted
    [InlineData(600, true, 0, 0, false)] // which does not excuse a loss
    [InlineData(1350, false, 500, 700, true)] // a reward saved as it was given, killed before the next look
    [InlineData(1400, false, 500, 700, false)] // more than that reward brought
    [InlineData(1350, false, 400, 700, false)] // a gain that the last look already held
    [InlineData(500, false, 500, -150, true)] // a spend saved as it took, killed before the next look
    [InlineData(450, false, 500, -150, false)] // less than that spend left
    public void ALoadedAmountMustBeNoLessThanTheLastSecondsHeldAndNoMoreThanEverHeld(
        int coins,
        bool storePaid,
        int gainFrame,
        int gained,
        bool accepted
    )
    {
        Gained[] gains =
            gained != 0
                ? [new(3, gainFrame, Holdings.Coins, gained > 0 ? "storyRewardGifts" : "boosterBought", gained)]
                : [];
        Assert.Equal(accepted, KillChecks.Window(History, Held(4, 0, coins).Held, storePaid, gains).Count == 0);
    }

    // Start 5 claimed a season's stage at frame 100 (200 coins and the stage, saved with the claim), spent 150 coins
    // at frame 300 and was killed at frame 320.
    private static readonly HeldAt[] Claimed =
    [
        Held(5, 99, 1000, stages: 1),
        Held(5, 100, 1200, stages: 2),
        Held(5, 300, 1050, stages: 2),
        Held(5, 320, 1050, stages: 2),
    ];

    private static readonly HandOver Claim = HandOver.Parse(
        "5 100 purchase_given item Coin=1200:200|season s1 free stages=2:1 ClaimSeasonPassReward"
    );

    [Theory]
    [InlineData(1050, 2, 0, 0, "")] // everything saved
    [InlineData(1200, 2, 0, 0, "")] // the spend was not saved yet
    [InlineData(1000, 2, 0, 0, "lost: 1000 item Coin")] // the stage was marked, its coins never saved
    [InlineData(1000, 2, 50, 0, "")] // the start's own boot took 50, as a life for a level left is taken
    [InlineData(1050, 1, 0, 0, "lost: 1 season s1 free stages")] // the coins stayed, the stage came back to claim
    [InlineData(1400, 3, 0, 0, "given twice: 1400 item Coin")] // claimed again after the kill, coins and stage
    [InlineData(1400, 2, 0, 200, "")] // the boot's 200 came from another cause, a tournament's reward
    public void EachHandOverIsHeldItemByItemNeitherLostNorGivenTwice(
        int coins,
        int stages,
        int bootSpent,
        int bootOtherGains,
        string fault
    )
    {
        var boot = new StartChanges();
        boot.Add(Holdings.Coins, "uncompletedLevelAttempt", -bootSpent);
        boot.Add(Holdings.Coins, "AttemptsTournamentReward", bootOtherGains);
        var faults = KillChecks.HandOvers([Claim], 0, 6, Claimed, Held(6, 900, coins, stages).Held, boot);
        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.StartsWith(fault, faults[0], StringComparison.Ordinal);
    }

    // Start 6 was killed in its rest, before it checked start 5's claim; its boot had charged 50 coins for a level
    // that the kill before it left. Start 7 checks the claim.
    [Theory]
    [InlineData(6, -50, "")] // start 6's boot took them, as the game does
    [InlineData(5, -50, "lost: 1000 item Coin")] // start 5's own spend before it settled, which its history holds
    [InlineData(6, 0, "lost: 1000 item Coin")] // nothing took them
    public void WhatAStartKilledInItsRestTookAtBootIsNotAHandOverLost(int life, int change, string fault)
    {
        Gained[] unsettled = change == 0 ? [] : [new(life, 30, Holdings.Coins, "uncompletedLevelAttempt", change)];
        var faults = KillChecks.HandOvers(
            [Claim],
            0,
            7,
            Claimed,
            Held(7, 900, 1000, 2).Held,
            new StartChanges(),
            unsettled: unsettled
        );
        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.StartsWith(fault, Assert.Single(faults), StringComparison.Ordinal);
    }

    /// <summary>
    /// Killed before the claim was saved, the start may find none of it, as the claim is open again; never a part,
    /// and none at all once the purchase was settled or the start ran on past the saving window. A claim whose mark
    /// is saved with its items may come back whole from a kill a moment after its frame; items without their mark
    /// may not.
    /// </summary>
    [Theory]
    [InlineData("", 1000, 1, "")]
    [InlineData("", 1000, 2, "lost: 1000 item Coin")]
    [InlineData("5 100 purchase_settled - -", 1000, 1, "lost: 1000 item Coin")]
    [InlineData("5 144 level_rush_reward_given - -", 1000, 1, "")] // killed 44 frames on, before the save
    [InlineData("5 144 level_rush_reward_given - -", 1000, 2, "lost: 1000 item Coin")]
    [InlineData("5 401 level_rush_reward_given - -", 1000, 1, "lost: 1000 item Coin")] // saved by then
    // The next start's rest gave 300 coins of a tournament's: the claim's 200 are not in them, and it is still whole.
    [InlineData("", 1300, 1, "", 300)]
    [InlineData("", 1500, 1, "lost: 1 season s1 free stages", 300)]
    public void AHandOverCutOffInItsOwnFrameMayBeWhollyAbsent(
        string after,
        int coins,
        int stages,
        string fault,
        int bootOtherGains = 0
    )
    {
        HeldAt[] history = [Held(5, 99, 1000, stages: 1), Held(5, 100, 1200, stages: 2)];
        List<HandOver> steps = [Claim];
        if (after.Length > 0)
            steps.Add(HandOver.Parse(after));
        var boot = new StartChanges();
        boot.Add(Holdings.Coins, "AttemptsTournamentReward", bootOtherGains);
        var faults = KillChecks.HandOvers(steps, 0, 6, history, Held(6, 900, coins, stages).Held, boot);
        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.StartsWith(fault, faults[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Items with no mark of their own, as a level rush's coins, are written at the end of their frame: a start that
    /// ran a frame past them and lost them all lost them.
    /// </summary>
    [Fact]
    public void AHandOverWithoutAMarkIsWrittenOnceItsFrameHasPassed()
    {
        List<HandOver> steps = [HandOver.Parse("5 100 level_rush_reward_given item Coin=1200:200 VuvizuSprintReward")];
        HeldAt[] history = [Held(5, 99, 1000), Held(5, 100, 1200), Held(5, 144, 1200)];
        Assert.StartsWith(
            "lost: 1000 item Coin",
            Assert.Single(KillChecks.HandOvers(steps, 0, 6, history, Held(6, 900, 1000).Held, new StartChanges())),
            StringComparison.Ordinal
        );
    }

    /// <summary>The ended season's claim of its leftovers ends it: its stages go with it, its coins stay.</summary>
    [Fact]
    public void AnInstanceThatEndedSinceTakesItsOwnItemsAlongButNotTheInventorys()
    {
        var ended = HeldAt.Parse("6 900 levels won=4|story tasks=1002|item Coin=1200|item star=1").Held;
        Assert.Empty(KillChecks.HandOvers([Claim], 0, 6, Claimed, ended, new StartChanges()));
        var lostCoins = HeldAt.Parse("6 900 levels won=4|story tasks=1002|item Coin=1000|item star=1").Held;
        Assert.StartsWith(
            "lost: 1000 item Coin",
            Assert.Single(KillChecks.HandOvers([Claim], 0, 6, Claimed, lostCoins, new StartChanges())),
            StringComparison.Ordinal
        );
    }

    /// <summary>
    /// A later claim of the season's next stage gives the same booster again under the same cause, and is no double; the
    /// same store purchase handed out again, under its own transaction, is.
    /// </summary>
    [Theory]
    [InlineData("ClaimSeasonPassReward", "ClaimSeasonPassReward", "")]
    [InlineData("CoinPack#t1", "CoinPack#t2", "")]
    [InlineData("CoinPack#t1", "CoinPack#t1", "given twice: 13 item BoosterRocket")]
    public void ALaterHandOverOfTheSameKindIsNoDoubleUnlessItIsTheSamePurchase(string first, string later, string fault)
    {
        List<HandOver> steps =
        [
            HandOver.Parse($"11 540 purchase_given item BoosterRocket=12:1 {first}"),
            HandOver.Parse($"12 89 purchase_given item BoosterRocket=13:1 {later}"),
        ];
        HeldAt[] history = [Held(11, 600, 100), Held(12, 90, 100)];
        var settled = HeldAt
            .Parse("15 900 levels won=4|story tasks=1002|item Coin=100|item star=1|item BoosterRocket=13")
            .Held;
        var faults = KillChecks.HandOvers(steps, 0, 12, history, settled, new StartChanges());
        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.StartsWith(fault, Assert.Single(faults), StringComparison.Ordinal);
    }

    /// <summary>A start killed before it settled may gain by other causes, as a level's coins: no double.</summary>
    [Theory]
    [InlineData("VuvizuSprintReward", "LevelWon", "")]
    [InlineData("CoinPack#t1", "CoinPack#t1", "given twice: 1240 item Coin")]
    public void GainsOfLaterStartsCountAsTheirOwn(string cause, string laterCause, string fault)
    {
        List<HandOver> steps = [HandOver.Parse($"31 1749 level_rush_reward_given item Coin=1120:120 {cause}")];
        HeldAt[] history = [Held(31, 1750, 1120)];
        List<Gained> gains =
        [
            Gained.Parse($"31 1749 120 {cause} item Coin"),
            Gained.Parse($"32 80 120 {laterCause} item Coin"),
        ];
        var faults = KillChecks.HandOvers(steps, 0, 33, history, Held(33, 900, 1240).Held, new StartChanges(), gains);
        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.StartsWith(fault, Assert.Single(faults), StringComparison.Ordinal);
    }

    /// <summary>
    /// Start 52 won a level rush's reward; start 53 was killed in its rest just after a league's reward of 20 coins was
    /// marked claimed, before the save; start 54 loaded without them, its rest claimed them again and it checks the level
    /// rush. A gain of a start killed before it settled that the next start did not load is not on top of the hand-over.
    /// </summary>
    [Theory]
    [InlineData(165955, true, 165975, "")] // the kill took the league's coins back, and start 54 gave them again
    [InlineData(165975, false, 165975, "")] // they were saved, and nothing gave them again
    [InlineData(165805, true, 165825, "lost: 165825 item Coin")] // start 54 loaded without the level rush's coins
    [InlineData(165975, true, 165995, "given twice: 165995 item Coin")] // saved and given again: the league's double, not the rush's
    public void AGainThatTheKillOfAnUnsettledStartTookBackIsNotTheHandOversOwn(
        int loaded,
        bool givenAgain,
        int coins,
        string fault
    )
    {
        List<HandOver> steps =
        [
            HandOver.Parse("52 14419 level_rush_reward_given item Coin=165955:150 LevelRushReward"),
            HandOver.Parse("53 490 tournament_reward_given item Coin=165975:20 CollectionLeagueReward"),
            HandOver.Parse("53 490 tournament_reward_claimed - -"),
        ];
        HeldAt[] history =
        [
            Held(52, 14400, 165805),
            Held(52, 14419, 165955),
            Held(52, 21701, 165955),
            Held(53, 26, 165955),
            Held(53, 490, 165975),
            Held(54, 26, loaded),
        ];
        List<Gained> unsettled =
        [
            Gained.Parse("53 25 -1 uncompletedLevelAttempt item Life"),
            Gained.Parse("53 490 20 CollectionLeagueReward item Coin"),
        ];
        var boot = new StartChanges();
        if (givenAgain)
        {
            unsettled.Add(Gained.Parse("54 124 20 CollectionLeagueReward item Coin"));
            boot.Add(Holdings.Coins, "CollectionLeagueReward", 20);
        }
        var faults = KillChecks.HandOvers(steps, 0, 54, history, Held(54, 990, coins).Held, boot, unsettled: unsettled);
        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.StartsWith(fault, Assert.Single(faults), StringComparison.Ordinal);
    }

    [Fact]
    public void HistoryAndHandOverLinesReadBackAsTheyWereWritten()
    {
        var line = Held(3, 40, 700, stages: 4);
        Assert.Equal(line.ToString(), HeldAt.Parse(line.ToString()).ToString());
        Assert.Equal(Claim.ToString(), HandOver.Parse(Claim.ToString()).ToString());
        Assert.Equal(["item Coin", "season s1 free stages"], Claim.Gains.Select(gain => gain.Kind));
        Assert.Equal("purchase given", Claim.Step);
    }

    /// <summary>A purchase that the store's ledger holds at three settled starts in a row is paid for and never handed out.</summary>
    [Fact]
    public void APurchaseLeftInTheLedgerForThreeSettledStartsIsLost()
    {
        IReadOnlySet<string> a = new HashSet<string> { "coins:A" };
        IReadOnlySet<string> ab = new HashSet<string> { "coins:A", "pass:B" };
        IReadOnlySet<string> none = new HashSet<string>();
        Assert.Empty(KillChecks.Ledger([a, a]));
        Assert.Empty(KillChecks.Ledger([a, none, ab, ab]));
        Assert.Equal(
            ["lost: the store's purchase coins:A was paid for and is still not handed out after 3 starts"],
            KillChecks.Ledger([none, a, ab, a])
        );
    }

    /// <summary>
    /// A store purchase is settled only with what it gives in what the game saves, as the store never hands it out
    /// again, and any hand-out of the shop brings each inventory item that it names by its amount: a hand-out that
    /// raised nothing, or a season's stage marked claimed with less of its items, is a loss. A pull that the gacha now
    /// owes is kept, an unlimited item comes into the inventory before its time is extended, the gacha takes its tokens
    /// and the season its pass; lives stop at their most.
    /// </summary>
    [Theory]
    [InlineData("item Coin=1500:500", false, "Inventory Coin 500", "item Coin=500", "")]
    [InlineData(
        "item Coin=1500:500|item BoosterBomb=3:2",
        false,
        "Inventory Coin 500,Inventory BoosterBomb 2",
        "item Coin=500|item BoosterBomb=2",
        ""
    )]
    [InlineData(
        "-",
        false,
        "GachaSystem pull 1",
        "",
        "lost: a store purchase settled in start 7 at frame 310 gave nothing"
    )]
    [InlineData("-", true, "GachaSystem pull 1", "", "")]
    [InlineData(
        "item Coin=1100:100",
        false,
        "Inventory Coin 500",
        "item Coin=100",
        "lost: the hand-out of pack#t1 in start 7 at frame 310 gave 100 of its 500 Coin"
    )]
    [InlineData(
        "item Coin=1500:500",
        false,
        "Inventory Coin 500,Inventory BoosterRocket 1",
        "item Coin=500",
        "lost: the hand-out of pack#t1 in start 7 at frame 310 gave 0 of its 1 BoosterRocket"
    )]
    [InlineData("item Coin=1500:500", false, "Inventory Coin 500,Inventory Life 5", "item Coin=500", "")]
    [InlineData(
        "unlimited Life_TimeStamp ends at minute=9000:120",
        false,
        "Inventory UnlimitedLives 7200",
        "item UnlimitedLives=7200",
        ""
    )]
    [InlineData(
        "unlimited Life_TimeStamp ends at minute=9000:120",
        false,
        "Inventory Coin 800,Inventory UnlimitedLives 7200",
        "item UnlimitedLives=7200",
        "lost: the hand-out of pack#t1 in start 7 at frame 310 gave 0 of its 800 Coin"
    )]
    [InlineData("item Coin=1500:400", false, "PiggyBank app.piggy 1,PiggyBankVault v1 400", "item Coin=400", "")]
    [InlineData(
        "item Coin=1150:150",
        false,
        "PiggyBank app.piggy 1,PiggyBankVault v1 400",
        "item Coin=150",
        "lost: the hand-out of pack#t1 in start 7 at frame 310 gave 150 of its 400 Coin"
    )]
    [InlineData("gacha g1 tokens=40:30", false, "Inventory GachaToken 30", "", "")]
    [InlineData("season s1 pass=1:1", false, "Inventory season-pass 1", "", "")]
    [InlineData(
        "season s1 free stages=3:1",
        false,
        "Inventory Coin 250",
        "",
        "lost: the hand-out of pack#t1 in start 7 at frame 310 gave 0 of its 250 Coin"
    )]
    public void AHandOutBringsWhatItNamesAndAStorePurchaseIsSettledOnlyWithIt(
        string gains,
        bool owedMore,
        string items,
        string came,
        string fault
    )
    {
        var given = HandOver.Parse($"7 310 purchase_given {gains} pack#t1");
        var faults = KillChecks
            .SettledWithNothing(given, owedMore)
            .Concat(
                KillChecks.HandedOutShort(
                    given,
                    [
                        .. items
                            .Split(',')
                            .Select(item => item.Split(' '))
                            .Select(parts => (parts[0], parts[1], int.Parse(parts[2], CultureInfo.InvariantCulture))),
                    ],
                    came.Split('|', StringSplitOptions.RemoveEmptyEntries)
                        .Select(pair => pair.Split('='))
                        .ToDictionary(pair => pair[0], pair => long.Parse(pair[1], CultureInfo.InvariantCulture))
                )
            )
            .ToList();
        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.StartsWith(fault, Assert.Single(faults), StringComparison.Ordinal);
    }

    /// <summary>
    /// The inbox's lives claim names only the lives that fit under the most, so each must come; elsewhere lives stop at
    /// their most. A claim that comes before the service hears of the items' use must hold once the service counted them.
    /// </summary>
    [Theory]
    [InlineData(3, true, "")]
    [InlineData(1, true, "lost: the hand-out of inboxReceivedLife in start 7 at frame 310 gave 1 of its 3 Life")]
    [InlineData(1, false, "")]
    public void TheInboxsLivesComeWholeAndHoldOnceTheServiceCountedThem(int came, bool livesFit, string fault)
    {
        var given = HandOver.Parse($"7 310 inbox_lives_given item Life=4:{came} inboxReceivedLife");
        var faults = KillChecks.HandedOutShort(
            given,
            [("Inventory", "Life", 3)],
            new Dictionary<string, long> { ["item Life"] = came },
            livesFit
        );
        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.Equal([fault], faults);

        var claim = HandOver.Parse("7 310 inbox_lives_given item Life=4:3 inboxReceivedLife");
        var used = HandOver.Parse("7 310 inbox_item_used - -");
        var settled = Holdings.Parse("item Life=1");
        Assert.Empty(KillChecks.HandOvers([claim], 0, 8, [], settled, new StartChanges()));
        Assert.Equal(
            ["lost: 1 item Life, fewer than the 4 held after the inbox lives given of start 7 at frame 310 (+3)"],
            KillChecks.HandOvers([claim, used], 0, 8, [], settled, new StartChanges())
        );
    }

    /// <summary>
    /// A debt of the gacha, or a level rush gift owed, that three settled starts in a row still hold, each of which
    /// hands debts out, never comes.
    /// </summary>
    [Theory]
    [InlineData("gacha delivery d1")]
    [InlineData("level-rush gift owed 1 of rush")]
    [InlineData("vuvizu-sprint gift owed 2 of sprint")]
    public void ADebtLeftForThreeSettledStartsIsLost(string debt)
    {
        IReadOnlySet<string> owed = new HashSet<string> { debt };
        IReadOnlySet<string> none = new HashSet<string>();
        Assert.Empty(KillChecks.Ledger([owed, none, owed, owed]));
        Assert.Equal([$"lost: the {debt} is still owed after 3 starts"], KillChecks.Ledger([owed, owed, owed]));
    }

    private const string Harvest = "Inventory:BoosterRocket=1,Inventory:Coin=300";

    /// <summary>
    /// Start 7 saw the Harvest set marked claimed at frame 40, its look before being at frame 30; the gacha hands it
    /// out a frame or two later, or the next start hands out the debt that the claim left. Hand-outs are "life frame
    /// items", several split by a semicolon.
    /// </summary>
    [Theory]
    [InlineData("7 42 " + Harvest, "", true, "")] // handed out
    [InlineData("8 5 " + Harvest, "", true, "")] // handed out by the next start
    [InlineData("7 30 " + Harvest, "", true, "")] // handed out first, marked in the same frame, as a season's stage
    [InlineData("", Harvest, true, "")] // still owed
    [InlineData("", "", false, "")] // the kill came before the mark was saved: open to claim again
    [InlineData("", "", true, "lost: gacha g1 set Harvest, marked in start 7 at frame 40 and saved")] // never given
    [InlineData("7 42 Inventory:Coin=300", "", true, "lost: gacha g1 set Harvest")] // given short of its booster
    [InlineData("7 12 " + Harvest, "", true, "lost: gacha g1 set Harvest")] // given before, as another claim's
    [InlineData("7 42 -", "", true, "lost: gacha g1 set Harvest")] // a hand-out that names nothing is no claim's
    public void AClaimMarkedAndSavedIsHandedOutItemByItemOrStillOwed(
        string handOuts,
        string owed,
        bool saved,
        string fault
    )
    {
        MarkSeen[] seen = [MarkSeen.Parse("7 40 7 30 " + Harvest + " gacha g1 set Harvest")];
        var faults = KillChecks.MarkedAndNotGiven(
            seen,
            [.. handOuts.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(HandOut.Parse)],
            saved ? new Dictionary<string, string> { ["gacha g1 set Harvest"] = Harvest } : [],
            owed.Length > 0 ? [owed] : [],
            beforeLife: 9
        );
        Assert.Equal(fault, string.Join("; ", faults)[..Math.Min(fault.Length, string.Join("; ", faults).Length)]);
        Assert.Equal(fault.Length == 0, faults.Count == 0);
    }

    /// <summary>
    /// Marks first seen together are one claim, answered by one hand-out of their items summed, as the claim of every
    /// set, or by a hand-out each, as stages claimed one after another in a frame; one hand-out answers one claim, and
    /// marks made before the kills began are not checked.
    /// </summary>
    [Fact]
    public void MarksSeenTogetherAreOneClaimAndEachHandOutAnswersOne()
    {
        MarkSeen[] seen =
        [
            MarkSeen.Parse("0 3 -1 -1 Inventory:Coin=50 season s1 free stage 1"),
            MarkSeen.Parse("2 40 2 30 Inventory:Coin=300 gacha g1 set Harvest"),
            MarkSeen.Parse("2 40 2 30 :Hedgehog=1,Inventory:Coin=500 gacha g1 set Teatime"),
            MarkSeen.Parse("2 90 2 80 Inventory:Coin=300 season s1 free stage 2"),
            MarkSeen.Parse("2 95 2 90 Inventory:Coin=300 season s1 free stage 3"),
            // Two stages that waited for the shop and were claimed in one frame, each handed out on its own.
            MarkSeen.Parse("2 120 2 110 Inventory:Coin=500 season s1 free stage 9"),
            MarkSeen.Parse("2 120 2 110 Inventory:Coin=550 season s1 free stage 10"),
            // A store purchase handed out by the coin shop, whose hand-out names nothing, and one settled without any.
            MarkSeen.Parse("3 10 3 5 Inventory:Coin=800 purchase t1"),
            MarkSeen.Parse("3 50 3 45 Inventory:Coin=800 purchase t2"),
        ];
        var saved = seen.ToDictionary(mark => mark.Name, mark => mark.Items);
        HandOut[] handOuts =
        [
            HandOut.Parse("2 41 :Hedgehog=1,Inventory:Coin=800"),
            HandOut.Parse("2 90 Inventory:Coin=300"),
            HandOut.Parse("2 120 Inventory:Coin=500"),
            HandOut.Parse("2 120 Inventory:Coin=550"),
            HandOut.Parse("3 8 -"),
        ];
        Assert.Equal(
            [
                "lost: season s1 free stage 3, marked in start 2 at frame 95 and saved, and no hand-out gave its Inventory:Coin=300",
                "lost: purchase t2, marked in start 3 at frame 50 and saved, and no hand-out gave its Inventory:Coin=800",
            ],
            KillChecks.MarkedAndNotGiven(seen, handOuts, saved, [], beforeLife: 4)
        );
        Assert.Equal(seen[2].ToString(), MarkSeen.Parse(seen[2].ToString()).ToString());
        Assert.Equal(":Hedgehog=1,Inventory:Coin=800", Marks.Sum([seen[1].Items, seen[2].Items]));
    }

    /// <summary>
    /// The marks of a saved progress, with what each gives by its instance's metadata kept beside it: a season's
    /// claimed stages, a gacha's collected sets and completion reward, and the store purchases handed out, whose items
    /// are known once seen paid.
    /// </summary>
    [Fact]
    public void TheMarksOfTheProgressAreReadWithWhatEachGives()
    {
        var table = CorvaneModules.JSON.JsonText.ParseTable(
            """
            {"fmps": {"fid": {
              "season-pass": {"afid": [{"fiad": {"afd": {"id": "s1", "meta": {"rewards": [
                {"stage": 1, "freeReward": [{"itemId": "Coin", "amount": 50}], "premiumReward": [{"specialItemId": "Owl", "amount": 1}]},
                {"stage": 2, "freeReward": [{"itemId": "Life", "amount": 2}, {"itemId": "Coin", "amount": 10}]}]}}},
                "ficd": {"frsc": [1, 2], "prsc": [1]}}]},
              "gacha-system": {"afid": [{"fiad": {"afd": {"id": "g1", "meta": {"setList": {
                "sets": [{"name": "Harvest", "rewards": {"consumables": [{"Type": "Coin", "Amount": 300}], "specialRewards": ["Hedgehog"]}},
                         {"name": "Teatime", "rewards": {"consumables": [{"Type": "Coin", "Amount": 500}]}}],
                "completionReward": {"consumables": [{"Type": "Coin", "Amount": 2000}]}}}}},
                "ficd": {"sd": {"s": [{"name": "Harvest", "src": true}, {"name": "Teatime", "src": false}]}, "crc": true}}]}}},
             "iap": {"gv": ["t1", "t2"]}}
            """
        )!;
        Assert.Equal(
            new SortedDictionary<string, string>(StringComparer.Ordinal)
            {
                ["season s1 free stage 1"] = "Inventory:Coin=50",
                ["season s1 free stage 2"] = "Inventory:Coin=10,Inventory:Life=2",
                ["season s1 premium stage 1"] = ":Owl=1",
                ["gacha g1 set Harvest"] = ":Hedgehog=1,Inventory:Coin=300",
                ["gacha g1 completion reward"] = "Inventory:Coin=2000",
                ["purchase t1"] = "IAPGacha:app.gacha_pull=1",
                ["purchase t2"] = Marks.Unknown,
            },
            new SortedDictionary<string, string>(
                Marks.Read(table, new Dictionary<string, string> { ["t1"] = "IAPGacha:app.gacha_pull=1" }),
                StringComparer.Ordinal
            )
        );
    }

    private static HeldAt Held(int life, int frame, int coins, int stages = 0) =>
        HeldAt.Parse(
            $"{life} {frame} levels won=4|story tasks=1002|item Coin={coins}|item star=1|season s1 free stages={stages}"
        );
}
