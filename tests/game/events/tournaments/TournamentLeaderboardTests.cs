using CorvaneModules.LiveConfiguration;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.Tournaments;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Tournaments;

public sealed class TournamentLeaderboardTests : FreshStaticState
{
    private static readonly ILeaderboardUser Someone = new LeaderboardUser(Avatar.Null, "x");

    /// <summary>
    /// Profile ids follow the order of the arguments, p0, p1 and so on. The board sorts by score,
    /// so an id tells where an entry stood before sorting.
    /// </summary>
    private static TournamentLeaderboard Board(params (int Score, EntryType Type)[] entries) =>
        new([
            .. entries.Select((entry, i) => new TournamentLeaderboardEntry($"p{i}", entry.Score, entry.Type, Someone)),
        ]);

    [Fact]
    public void EqualScoresShareACompetitionRank()
    {
        var board = Board(
            (40, EntryType.OtherUser),
            (10, EntryType.OtherUser),
            (50, EntryType.OtherUser),
            (40, EntryType.LocalUserSubmitted)
        );
        // Sorted from the highest score the board reads 50, 40, 40, 10. The two 40s share rank 2,
        // and the 10 gets rank 4 because three entries stand above it.
        Assert.Equal([1, 2, 2, 4], board.Entries.Select(entry => entry.Rank));
        Assert.Equal([1, 2, 2, 4], board.Entries.Select(entry => entry.SortingRank));
        Assert.Equal(2, board.GetUserRank());
        Assert.Equal(40, board.GetUserScore());
        Assert.Equal(140, board.GetTotalScore());
        Assert.All(
            Board((0, EntryType.OtherUser), (0, EntryType.OtherUser)).Entries,
            entry => Assert.Equal(1, entry.Rank)
        );

        // An entry still pending does not count as the user's own: index, rank and score give -1,
        // though it can be found by its type.
        var pending = Board((5, EntryType.LocalUserPending));
        Assert.Equal((-1, -1, -1), (pending.GetUserIndex(), pending.GetUserRank(), pending.GetUserScore()));
        Assert.NotNull(pending.GetEntryForType(EntryType.LocalUserPending));
        Assert.Equal(0, new TournamentLeaderboard([]).GetTotalScore());

        var clone = board.Clone();
        // The clone's leader drops from 50 to 1 and the ranks are worked out anew, which must
        // leave the first board at 50. The entry is looked up by profile id afterwards because its
        // place in the clone may have changed.
        clone.Entries[0].Score = 1;
        clone.CalculateRanks();
        Assert.Equal(50, board.Entries[0].Score);
        Assert.Same(
            board.Entries[0].LeaderboardUser,
            clone.Entries.Single(entry => entry.ProfileId == board.Entries[0].ProfileId).LeaderboardUser
        );
    }

    [Fact]
    public void ACompetitorWithoutAProfileGetsTheSameMadeUpNameEveryTime()
    {
        // The list holds repeats, 199 names of which 119 differ. Its length is also the divisor
        // that turns a hash into an index, so adding or removing a name would rename existing
        // rivals.
        Assert.Equal(199, RandomNames.Names.Count);
        Assert.Equal(119, RandomNames.Names.Distinct().Count());
        Assert.Equal(RandomNames.GetRandomName("rival-12-3"), RandomNames.GetRandomName("rival-12-3"));
        // A fixed value, so that a change of the hash, which would rename everybody on every device, shows here.
        Assert.Equal(2166136261u, RandomNames.StableHash(""));
        Assert.Equal(RandomNames.Names[(int)(RandomNames.StableHash("abc") % 199)], RandomNames.GetRandomName("abc"));
    }

    [Fact]
    public void NoMadeUpNameNorANewPlayersNameIsOneOfTheStorysPeople()
    {
        // A teammate's "Hey Wren!" to a player named after the heroine reads as said to her, and a rival named after
        // a neighbour of the story as that neighbour.
        var root = Orvelind.Tools.Content.ContentOptions.Repository.Root;
        // The people of the story are known by their dialog file names without the extension, so
        // this test reads the repository's content folder.
        var storyPeople = Directory
            .GetFiles(Path.Combine(root, "content", "story", "dialogs", "DialogCharacters"), "*.yaml")
            .Select(Path.GetFileNameWithoutExtension)
            .ToList();
        // Guards the check at the end: with an empty or wrong folder the lists would have nothing
        // in common and the test would pass for no reason.
        Assert.Contains("Wren", storyPeople);
        // Single throws when the key is missing or appears twice. The names must also stay on this
        // one line, since the brackets are searched for in it alone.
        var defaults = File.ReadAllLines(Path.Combine(root, "content", "social", "profiles", "DefaultProfileData.yaml"))
            .Single(line => line.StartsWith("defaultProfileNames:", StringComparison.Ordinal));
        var newPlayers = defaults[(defaults.IndexOf('[') + 1)..defaults.IndexOf(']')]
            .Split(',', StringSplitOptions.TrimEntries);
        Assert.Equal(10, newPlayers.Length);
        Assert.Empty(storyPeople.Intersect(RandomNames.Names.Concat(newPlayers)));
    }

    [Fact]
    public void TheDevelopersMadeUpPlayersFillABoardOnlyWhenSwitchedOn()
    {
        var board = Board((12, EntryType.LocalUserSubmitted), (30, EntryType.OtherUser), (7, EntryType.OtherUser));
        var helper = new CorvaneModules.AttemptsTournament.AttemptsTournamentCommandHandlerHelper(new Names());
        Assert.False(helper.ShouldAddFakeLeaderboardUsers);
        Assert.False(
            new CorvaneModules.AttemptsTournament.AttemptsTournamentCommandHandlerHelperDummy().ShouldAddFakeLeaderboardUsers
        );
        // The switch is static, so the helper built before it was set follows it too.
        CorvaneModules.AttemptsTournament.AttemptsTournamentCommandHandlerHelper.UseFakeLeaderboardUsers = true;
        Assert.True(helper.ShouldAddFakeLeaderboardUsers);

        helper.AddFakeLeaderboardUsers(board);
        // Three entries were there before, so the helper added 49. The first four scores take
        // ranks 1 to 4 and both 450s share rank 5, which is why the entry at index 5 has rank 5.
        Assert.Equal(52, board.Entries.Count);
        Assert.Equal([500, 480, 470, 460, 450, 450, 430], board.Entries.Take(7).Select(entry => entry.Score));
        Assert.Equal(5, board.Entries[5].Rank);
        Assert.Equal("Test0", board.Entries[0].LeaderboardUser.Name);
    }

    private sealed class Names : ILeaderboardUserFactory
    {
        public ILeaderboardUser MakeFromCachedLocalUser() => Someone;

        public ILeaderboardUser MakeFromProfile(IProfile profile) => Someone;

        /// <summary>
        /// Gives the id back as the name, so a test can read from a board entry which id was asked
        /// for.
        /// </summary>
        public ILeaderboardUser MakeRandomNamedUser(string deviceId) => new LeaderboardUser(Avatar.Null, deviceId);
    }

    private sealed class Stored : ITierPersistedState, IGroupGoalsPersistedState
    {
        public int Tier { get; set; }
        /// <summary>
        /// -1 means that no goal has been claimed, as index 0 is already the first goal.
        /// </summary>
        public int Claimed { get; set; } = -1;

        public int GetTier() => Tier;

        public void SetTier(int value) => Tier = value;

        public int GetHighestClaimedGroupRewardIndex() => Claimed;

        public void SetHighestClaimedGroupRewardIndex(int value) => Claimed = value;
    }

    /// <summary>
    /// One object plays the config, its getters and the metadata. Since the getters return the
    /// object itself, setting a property here changes what the tested class reads next.
    /// </summary>
    private sealed class Tables
        : ITournamentWithLeagueTiersConfig,
            ITournamentWithGroupGoalsConfig,
            ITournamentWithGroupGoalsMetaData,
            ITournamentLeagueTiersMetaDataProvider,
            IGroupGoalsMetaDataProvider,
            IConfigGetter<ITournamentWithLeagueTiersConfig>,
            IConfigGetter<ITournamentWithGroupGoalsConfig>
    {
        public List<TournamentLeagueTierConfig> Tiers { get; set; } = [];
        public List<ItemAmount>? DefaultRewards { get; set; } = [new("Coin", 5)];
        public List<TournamentGroupGoalConfig> GroupGoals { get; set; } = [];
        public bool EnableGroupGoals { get; set; } = true;

        /// <summary>
        /// Without metadata for the instance, the tiers and default rewards have to come from the
        /// config.
        /// </summary>
        ITournamentWithLeagueTiersMetaData? ITournamentLeagueTiersMetaDataProvider.GetMetaData() => null;

        ITournamentWithGroupGoalsMetaData? IGroupGoalsMetaDataProvider.GetMetaData() => this;

        ITournamentWithLeagueTiersConfig IConfigGetter<ITournamentWithLeagueTiersConfig>.Get() => this;

        ITournamentWithGroupGoalsConfig IConfigGetter<ITournamentWithGroupGoalsConfig>.Get() => this;
    }

    private static TournamentLeagueTierConfig Tier(int promote, int demote, params TournamentRankReward[] rewards) =>
        new()
        {
            ThresholdForPromotion = promote,
            ThresholdForDemotion = demote,
            RankRewards = [.. rewards],
        };

    /// <summary>
    /// Both ends belong to the range: Range(1, 1, 9) pays 9 coins to rank 1.
    /// </summary>
    private static TournamentRankReward Range(int from, int to, int coins) =>
        new()
        {
            MinimumRank = from,
            MaximumRank = to,
            Rewards = [new("Coin", coins)],
        };

    /// <summary>
    /// Tiers 0 and 2 promote up to rank 10 and demote from 41; tier 1 demotes from 5, so rank 7
    /// fits both there and promotion wins. Ranks 0 and -1 move nobody, and neither does an empty
    /// tier list. A stored tier of 7 counts as the last tier, 2, and rank 45 takes it to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, LeagueSegment.Promoted)]
    [InlineData(2, 1, LeagueSegment.Remain)]
    [InlineData(0, 50, LeagueSegment.Remain)]
    [InlineData(1, 50, LeagueSegment.Demoted)]
    [InlineData(1, 7, LeagueSegment.Promoted)]
    [InlineData(7, 45, LeagueSegment.Demoted)]
    [InlineData(1, -1, LeagueSegment.Remain)]
    [InlineData(1, 0, LeagueSegment.Remain)]
    [InlineData(0, 1, LeagueSegment.Remain, 0)]
    public void ARankMovesTheTierButNeverPastEitherEnd(int tier, int rank, LeagueSegment expected, int count = 3)
    {
        var tables = new Tables { Tiers = [.. new[] { Tier(10, 41), Tier(10, 5), Tier(10, 41) }.Take(count)] };
        var stored = new Stored { Tier = tier };
        var tiers = new TournamentLeagueTiers(tables, stored, tables);
        Assert.Equal(expected, tiers.GetSegmentForRank(rank));
        tiers.ResolveTier(rank);
        Assert.Equal(
            Math.Clamp(tier, 0, 2)
                + expected switch
                {
                    LeagueSegment.Promoted => 1,
                    LeagueSegment.Demoted => -1,
                    _ => 0,
                },
            tiers.CurrentTier
        );
    }

    [Fact]
    public void GroupGoalsAreSortedClaimedOnceAndOffWhenTheInstanceSaysSo()
    {
        var tables = new Tables
        {
            GroupGoals =
            [
                new() { Amount = 100 },
                new() { Amount = 300, Rewards = [new("Coin", 3)] },
                new() { Amount = 200 },
            ],
        };
        var stored = new Stored();
        var goals = new TournamentGroupGoalProgression(stored, tables, tables);
        Assert.Equal([100, 200, 300], goals.GetGoals().Select(goal => goal.Amount));
        // A score of 250 reaches the goals of 100 and 200, so the highest unlocked index is 1; 99
        // reaches none and gives -1.
        Assert.Equal(1, goals.GetHighestUnlockedGroupRewardIndex(250));
        Assert.Equal(-1, goals.GetHighestUnlockedGroupRewardIndex(99));
        stored.Claimed = 0;
        Assert.True(goals.HasGroupGoalRewardToClaim(250));
        // Marking index 0 after index 2 must not lower the stored mark, or rewards already paid
        // could be claimed again.
        goals.MarkGroupRewardClaimed(2);
        goals.MarkGroupRewardClaimed(0);
        Assert.Equal(2, stored.Claimed);
        Assert.True(goals.AreAllGoalsClaimed());
        Assert.Equal(3, goals.GetRewardsForGoalIndex(2)[0].Amount);
        Assert.Empty(goals.GetRewardsForGoalIndex(7));
        Assert.Equal(300, goals.GetMaxGoalAmount());

        // The same progression object sees the switch at its next call. With no goals left it
        // reports them as claimed, even though the stored index is back at -1.
        tables.EnableGroupGoals = false;
        stored.Claimed = -1;
        Assert.Empty(goals.GetGoals());
        Assert.True(goals.AreAllGoalsClaimed());
    }

    [Fact]
    public void RankRewardsAreLookedUpInRangesSortedByTheirFirstRank()
    {
        // The ranges are given out of order, and the index refers to the sorted list: rank 2 lies
        // in 1 to 3, which becomes index 0. Rank 11 lies past both ranges, so it gets the default
        // reward and int.MaxValue as its index.
        var rewards = new TournamentRewards([Range(4, 10, 40), Range(1, 3, 100)], [new("Coin", 1)]);
        Assert.Equal(100, rewards.GetRankRewards(2)[0].Amount);
        Assert.Equal(0, rewards.GetRankRewardIndex(2));
        Assert.Equal(1, rewards.GetRankRewards(11)[0].Amount);
        Assert.Equal(int.MaxValue, rewards.GetRankRewardIndex(11));
        Assert.Equal(10, rewards.GetMaximumRankToGetReward());

        var tables = new Tables { Tiers = [Tier(5, 26, Range(1, 1, 9))], DefaultRewards = [new("Coin", 2)] };
        var tiers = new TournamentLeagueTiers(tables, new Stored(), tables);
        Assert.Equal(9, tiers.GetRewardsForTierRank(1)[0].Amount);
        Assert.Equal(2, tiers.GetRewardsForTierRank(20)[0].Amount);
    }
}
