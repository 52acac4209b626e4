namespace Orvelind.Tools.Events;

/// <summary>Where among the story player's answers a kind's own answers stand: the order decides which view of several
/// on the screen is answered first.</summary>
public enum StorySlot
{
    /// <summary>The leagues' boards and ends, before the tournaments' group goal whose words their boards show too.</summary>
    LeagueBoards,

    /// <summary>A league's run between levels, after the teams' answers.</summary>
    LeagueRuns,

    /// <summary>The tournaments' boards, after their rules and their prizes.</summary>
    TournamentBoards,
}

/// <summary>One answer of the story player: a sign on the screen and the button it taps, or the sign itself.</summary>
public sealed record StoryAnswer(StorySlot Slot, string Sign, string? Button = null);

/// <summary>
/// One kind of event that the default service schedules, as the tools know it: the section of the game's
/// configuration that switches it on, what proves that a drive ran it, the reward sources that the grants check holds
/// against the service's records, the map button and board on which a drive reads the player's rank, and what the story
/// player answers on its views. A new kind is one row here.
/// </summary>
/// <param name="Type">The feature type of the service's schedule.</param>
/// <param name="Section">The configuration section that switches it on; null for one without a switch.</param>
/// <param name="Scheduled">False for an event that runs on its section alone, without an instance.</param>
/// <param name="Views">The views that are its entry (each a prefix), for a drive's check that it ran.</param>
/// <param name="Rewards">The tags of its rewards, or the names of the events that report what it gave (each a prefix).</param>
/// <param name="RewardSources">The sources of a tournament's or league's rewards in the game's reports, which the service
/// presents once for each of its entries.</param>
/// <param name="Board">The map button that shows the player's rank, and a row of its board.</param>
/// <param name="Placement">The runnable that starts, ends and rewards it at the map's rest, listed in the placements.</param>
/// <param name="Button">Its button's id, listed in each of the button areas' categories named with it.</param>
public sealed record FeatureKind(
    string Type,
    string? Section,
    bool Scheduled = true,
    string[]? Views = null,
    string[]? Rewards = null,
    string[]? RewardSources = null,
    (string Name, string Button, string Item)? Board = null,
    StoryAnswer[]? Answers = null,
    string? Placement = null,
    (string Id, string[] Categories)? Button = null
)
{
    public static readonly IReadOnlyList<FeatureKind> All =
    [
        new("rureze-release", null),
        new(
            "attempts-tournament",
            "AttemptsTournamentMP",
            Views: ["AttemptsTournamen"],
            Rewards: ["AttemptsTournament"],
            RewardSources: ["AttemptsTournamentReward"],
            Placement: "AttemptsTournamentMPPlacement",
            Button: ("AttemptsTournamentMP", ["MapLeft", "LevelStartFeatures"]),
            Board: ("attempts tournament", "AttemptsTournamentMPMapButton", "AttemptsTournamentLeaderboardItem"),
            Answers:
            [
                // The tournaments' boards, also a week's without the group's goals.
                new(StorySlot.TournamentBoards, "AttemptsTournamenMapViewWithTiers/Content/Frame/Close"),
                new(StorySlot.TournamentBoards, "AttemptsTournamentMapView/Content/Frame/Close"),
            ]
        ),
        new(
            "end-of-content-tournament",
            "AttemptsTournamentEOC",
            RewardSources: ["AttemptsTournamentReward"],
            Placement: "AttemptsTournamentEOCPlacement",
            Button: ("AttemptsTournamentEOC", ["MapLeft"])
        ),
        new(
            "collection-league",
            "CollectionLeague",
            Views: ["CollectionLeague"],
            Rewards: ["CollectionLeague"],
            RewardSources: ["CollectionLeagueReward"],
            Placement: "CollectionLeaguePopups",
            Button: ("CollectionLeague", ["MapLeft", "LevelStartFeatures"]),
            Board: ("collection league", "CollectionLeagueMapButton", "CollectionLeagueLeaderboardItem"),
            Answers:
            [
                // Its board opens by itself at the rest, and its end waits for its one button (a claim, or Continue
                // for a rank without a prize).
                new(StorySlot.LeagueBoards, "CollectionLeagueMapView(Clone)/Buttons/Close"),
                new(StorySlot.LeagueBoards, "CollectionLeagueEndView(Clone)/Buttons/Claim"),
                new(StorySlot.LeagueBoards, "CollectionLeagueEndView(Clone)/Buttons/Failed"),
            ]
        ),
        new(
            "endgame-tournament",
            "EndgameTournament",
            RewardSources: ["EndgameTournamentReward", "EndgameTournamentNotFound"],
            Placement: "EndgameTournamentPopups",
            Button: ("EndgameTournament", ["MapLeft"]),
            Answers:
            [
                // Its board: a story player goes on to its next level, or closes a board without one.
                new(StorySlot.TournamentBoards, "EndgameTournamentMapView(Clone)/Content/Play/Anchor/Button"),
                new(StorySlot.TournamentBoards, "EndgameTournamentMapView(Clone)/Content/Frame/Close"),
            ]
        ),
        new(
            "one-life-league",
            "OneLifeLeague",
            Views: ["OneLifeLeague"],
            Rewards: ["OneLifeLeague"],
            RewardSources: ["OneLifeLeagueReward"],
            Placement: "OneLifeLeaguePopups",
            Button: ("OneLifeLeague", ["MapLeft", "LevelStartFeatures"]),
            Board: ("one-life league", "OneLifeLeagueMapButton", "OneLifeLeagueLeaderboardItem"),
            Answers:
            [
                new(StorySlot.LeagueBoards, "OneLifeLeagueEndView(Clone)/Buttons/Claim"),
                new(StorySlot.LeagueBoards, "OneLifeLeagueEndView(Clone)/Buttons/Failed"),
                new(StorySlot.LeagueBoards, "OneLifeLeagueMapView(Clone)/Buttons/Close"),
                // Its run is kept going; with no level left to keep going with, the run is submitted, and near the
                // league's end only the run's submission is offered.
                new(StorySlot.LeagueRuns, "No more levels", "OneLifeLeagueLevelCompleteView(Clone)/Commit"),
                new(StorySlot.LeagueRuns, "Keep going"),
                new(StorySlot.LeagueRuns, "OneLifeLeagueLevelCompleteView(Clone)/Commit"),
            ]
        ),
        new(
            "gacha-system",
            "GachaSystemConfig",
            Views: ["GachaMainView", "GachaSystem"],
            Rewards: ["event:gachaSystemGachaTokensAdded"]
        ),
        new("beginners-luck", "BeginnersLuck", Views: ["BeginnersLuck"], Rewards: ["BeginnersLuckReward"]),
        new(
            "hot-streak",
            "HotStreakConfig",
            Views: ["HotStreakInfoView", "HotStreakRewardView"],
            Rewards: ["event:hotStreakTierReached"]
        ),
        new("level-rush", "LevelRushConfig", Views: ["LevelRushInfoView"], Rewards: ["LevelRushReward"]),
        new("vuvizu-sprint", "VuvizuSprintConfig", Views: ["VuvizuSprintInfoView"], Rewards: ["VuvizuSprintReward"]),
        new(
            "season-pass",
            "SeasonPassConfig",
            Views: ["SeasonPassMainView"],
            Rewards: ["event:seasonPassReceivePoints"]
        ),
        new(
            "season-pass-double-tokens",
            "SeasonPassDoubleTokensConfig",
            Views: ["SeasonPassDoubleTokens"],
            Rewards: ["event:seasonPassReceivePoints"]
        ),
        new("themed-story-christmas", "ThemedStoryEvent"),
        new("teaser", "Teaser"),
        new(
            "level-calendar",
            "LevelCalendar",
            Views: ["LevelCalendarView", "LevelCalendarInfoView"],
            Rewards: ["Christmas_", "Valentines_"]
        ),
        // The daily gift has no instance: its first view stands for its start.
        new(
            "daily-reward",
            "DailyRewardConfig",
            Scheduled: false,
            Views: ["DailyRewardView"],
            Rewards: ["dailyreward_"]
        ),
    ];

    /// <summary>The story player's answers of the kinds for the slot, in the rows' order.</summary>
    public static IEnumerable<(string Sign, string? Button)> StoryAnswers(
        IEnumerable<FeatureKind> kinds,
        StorySlot slot
    ) =>
        kinds
            .SelectMany(kind => kind.Answers ?? [])
            .Where(answer => answer.Slot == slot)
            .Select(answer => (answer.Sign, answer.Button));
}
