using CorvaneModules.CollectionLeague;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.SpecialOffers;
using CorvaneModules.Tournaments;
using Orvelind.Service;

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

    /// <summary>A league's explanation, after the tournaments' ends whose Continue it may show beside.</summary>
    LeagueExplanations,

    /// <summary>A race's info view, which tells how it works, after the hot streak's.</summary>
    RaceInfos,

    /// <summary>The offers' and the piggy bank's popups at the map's rest, which a player who only follows the story
    /// closes, after the story's own prompts there.</summary>
    RestOffers,
}

/// <summary>One answer of the story player: a sign on the screen and the button it taps, or the sign itself.</summary>
public sealed record StoryAnswer(StorySlot Slot, string Sign, string? Button = null);

/// <summary>
/// One kind of event or offer family that the default service schedules, as the tools know it: the section of the
/// game's configuration that switches it on, what proves that a drive ran it, the reward sources that the grants check
/// holds against the service's records, the map button and board on which a drive reads the player's rank, what the
/// story player answers on its views, its runnables at the map's rest, its button, and the buttons that a buyer's
/// errands open it by. A new kind or offer family is one row here; a tournament's or league's names its type by the
/// service's row of the kind, which its rivals and rank rewards are served by. A league of the collection league's
/// rules and a family of popup offers have no row here: theirs are made from the game's rows of them
/// (<see cref="OfCollectionRules"/>, <see cref="OfPopupOffers"/>).
/// </summary>
/// <param name="Type">The feature type of the service's schedule, or of its offers' calendar.</param>
/// <param name="Section">The configuration section that switches it on; null for one without a switch.</param>
/// <param name="Scheduled">False for an event that runs on its section alone, without an instance.</param>
/// <param name="Offered">Its instances come from the rules of the offers' calendar rather than the features' schedule.</param>
/// <param name="Views">The views that are its entry (each a prefix), for a drive's check that it ran.</param>
/// <param name="Rewards">The tags of its rewards, or the names of the events that report what it gave (each a prefix).</param>
/// <param name="RewardSources">The sources of a tournament's or league's rewards in the game's reports, which the service
/// presents once for each of its entries.</param>
/// <param name="Board">The map button that shows the player's rank, and a row of its board.</param>
/// <param name="Placements">The runnables that start, end, show and reward it at the map's rest, listed in the placements.</param>
/// <param name="Button">Its button's id, listed in each of the button areas' categories named with it.</param>
/// <param name="Errands">The buttons that a buyer's errands tap to open it and buy in it.</param>
/// <param name="Tiered">Its section and its instances' metadata hold a league's tiers, goals and rank rewards.</param>
/// <param name="RanksByTier">Its rank rewards stand in the table of the player's tier rather than in one table of
/// ranks, as the grants check reads them; not the same kinds as <paramref name="Tiered"/>, as the attempts tournament
/// ranks by tier without a league's goals and the endgame tournament has a league's goals over one table of ranks.</param>
/// <param name="Texts">The interface of the game's tournament text provider that gives a tournament's or league's texts.</param>
public sealed record FeatureKind(
    string Type,
    string? Section,
    bool Scheduled = true,
    bool Offered = false,
    string[]? Views = null,
    string[]? Rewards = null,
    string[]? RewardSources = null,
    (string Name, string Button, string Item)? Board = null,
    StoryAnswer[]? Answers = null,
    string[]? Placements = null,
    (string Id, string[] Categories)? Button = null,
    string[]? Errands = null,
    bool Tiered = false,
    bool RanksByTier = false,
    string? Texts = null
)
{
    public static readonly IReadOnlyList<FeatureKind> All =
    [
        new("rureze-release", null),
        new(
            TournamentKind.AttemptsTournament.Type,
            "AttemptsTournamentMP",
            Views: ["AttemptsTournamen"],
            Rewards: ["AttemptsTournament"],
            RewardSources: ["AttemptsTournamentReward"],
            Placements: ["AttemptsTournamentMPPlacement"],
            Errands: ["AttemptsTournamentMPMapButton"],
            Button: ("AttemptsTournamentMP", ["MapLeft", "LevelStartFeatures"]),
            Board: ("attempts tournament", "AttemptsTournamentMPMapButton", "AttemptsTournamentLeaderboardItem"),
            RanksByTier: true,
            Texts: "IAttemptsTournamentTextProvider",
            Answers:
            [
                // The tournaments' boards, also a week's without the group's goals.
                new(StorySlot.TournamentBoards, "AttemptsTournamenMapViewWithTiers/Content/Frame/Close"),
                new(StorySlot.TournamentBoards, "AttemptsTournamentMapView/Content/Frame/Close"),
            ]
        ),
        new(
            TournamentKind.EndOfContentTournament.Type,
            "AttemptsTournamentEOC",
            RewardSources: ["AttemptsTournamentReward"],
            Placements: ["AttemptsTournamentEOCPlacement"],
            Errands: ["AttemptsTournamentEOCMapButton"],
            Button: ("AttemptsTournamentEOC", ["MapLeft"]),
            Texts: "IAttemptsTournamentTextProvider"
        ),
        OfCollectionRules(CollectionLeagueKind.Collection),
        new(
            TournamentKind.EndgameTournament.Type,
            "EndgameTournament",
            RewardSources: ["EndgameTournamentReward", "EndgameTournamentNotFound"],
            Placements: ["EndgameTournamentPopups"],
            Tiered: true,
            Button: ("EndgameTournament", ["MapLeft"]),
            Texts: "IEndgameTournamentTextProvider",
            Answers:
            [
                // Its board: a story player goes on to its next level, or closes a board without one.
                new(StorySlot.TournamentBoards, "EndgameTournamentMapView(Clone)/Content/Play/Anchor/Button"),
                new(StorySlot.TournamentBoards, "EndgameTournamentMapView(Clone)/Content/Frame/Close"),
            ]
        ),
        new(
            TournamentKind.OneLifeLeague.Type,
            "OneLifeLeague",
            Views: ["OneLifeLeague"],
            Rewards: ["OneLifeLeague"],
            RewardSources: ["OneLifeLeagueReward"],
            Placements: ["OneLifeLeaguePopups"],
            Tiered: true,
            Errands: ["OneLifeLeagueMapButton(Clone)(Clone)"],
            Button: ("OneLifeLeague", ["MapLeft", "LevelStartFeatures"]),
            Board: ("one-life league", "OneLifeLeagueMapButton", "OneLifeLeagueLeaderboardItem"),
            RanksByTier: true,
            Texts: "IOneLifeLeagueTextProvider",
            Answers:
            [
                new(StorySlot.LeagueBoards, "OneLifeLeagueEndView(Clone)/Buttons/Claim"),
                new(StorySlot.LeagueBoards, "OneLifeLeagueEndView(Clone)/Buttons/Failed"),
                new(StorySlot.LeagueBoards, "OneLifeLeagueMapView(Clone)/Buttons/Close"),
                // Its run is kept going, but submitted when it beats the best and the player has played enough for
                // now (the story player's own rule); with no level left to keep going with, the run is submitted, and
                // near the league's end only the run's submission is offered. Once the league has ended, its word
                // that the run can no longer be submitted is taken, as the choices have left the view and the body's
                // text, which tells of keeping going, is all that the run's rule could still find. It is found by its
                // view, as the endgame tournament's own word says the same.
                new(StorySlot.LeagueRuns, "OneLifeLeagueLevelCompleteView(Clone)/TimeEnded/Ok"),
                // With no level left and a run short of the best, the gift for the effort is taken with its Continue.
                new(StorySlot.LeagueRuns, "OneLifeLeagueLevelCompleteView(Clone)/NotEnoughLevelsAndScore/Ok"),
                new(StorySlot.LeagueRuns, "No more levels", "OneLifeLeagueLevelCompleteView(Clone)/Commit"),
                new(StorySlot.LeagueRuns, "Keep going"),
                new(StorySlot.LeagueRuns, "OneLifeLeagueLevelCompleteView(Clone)/Commit"),
                new(StorySlot.LeagueExplanations, "One Petal League", "OK"),
            ]
        ),
        // The further leagues of the collection league's rules, from their rows in the game.
        .. CollectionLeagueKind.Further.Select(OfCollectionRules),
        new(
            "gacha-system",
            "GachaSystemConfig",
            Views: ["GachaMainView", "GachaSystem"],
            Rewards: ["event:gachaSystemGachaTokensAdded"],
            Errands:
            [
                "GachaSystemMapButton/Button",
                "Machine1/Button",
                "Machine2/Button",
                "Machine3/Button",
                "Machine4/Button",
            ]
        ),
        new(
            "beginners-luck",
            "BeginnersLuck",
            Views: ["BeginnersLuck"],
            Rewards: ["BeginnersLuckReward"],
            Errands: ["BeginnersLuckMapButton(Clone)/Face/Button"]
        ),
        new(
            "hot-streak",
            "HotStreakConfig",
            Views: ["HotStreakInfoView", "HotStreakRewardView"],
            Rewards: ["event:hotStreakTierReached"]
        ),
        // The races, from their rows in the game.
        .. LevelRushKind.All.Select(OfRace),
        new(
            "season-pass",
            "SeasonPassConfig",
            Views: ["SeasonPassMainView"],
            Rewards: ["event:seasonPassReceivePoints"],
            Errands: ["SeasonPassMapButton/Button"]
        ),
        new(
            "season-pass-double-tokens",
            "SeasonPassDoubleTokensConfig",
            Views: ["SeasonPassDoubleTokens"],
            Rewards: ["event:seasonPassReceivePoints"]
        ),
        // The day's rating, asked in the hub as its last gift is claimed, rather than at the map's rest.
        new("chapter-rating", "ChapterRating", Views: ["ChapterRatingView"]),
        // The lantern evenings' bonus theme: no view of its own, its looks are offered at the story's choices.
        new("bonus-prop-theme", "BonusPropTheme"),
        new("themed-story-christmas", "ThemedStoryEvent"),
        new("teaser", "Teaser"),
        new(
            "level-calendar",
            "LevelCalendar",
            Views: ["LevelCalendarView", "LevelCalendarInfoView"],
            Rewards: ["Christmas_", "Valentines_"],
            Errands: ["LevelCalendarSideButton(Clone)"]
        ),
        // The daily gift has no instance: its first view stands for its start.
        new(
            "daily-reward",
            "DailyRewardConfig",
            Scheduled: false,
            Views: ["DailyRewardView"],
            Rewards: ["dailyreward_"]
        ),
        // The offer families, whose instances the offers' calendar schedules. A player who only follows the story closes
        // their popups; the chains' buttons are the popup offers' button, under its id.
        OfPopupOffers(SpecialOffersSystemBuilder.Kind),
        new(
            "consecutive-offer",
            null,
            Offered: true,
            Placements: ["ConsecutiveOffersActivation", "ConsecutiveOffers", "ExpiredConsecutiveOffers"],
            Button: ("SpecialOffer", ["Features"]),
            Errands: ["SpecialOfferButton(Clone)(Clone)"],
            // A chain finished, as by a buyer before the story player's start, shows its prize at a later rest.
            Answers:
            [
                new(StorySlot.RestOffers, "Treasure Trail", "Content/Frame/Close"),
                new(StorySlot.RestOffers, "ConsecutiveOffersFinalPrizeView(Clone)/Great"),
            ]
        ),
        // The quick-shop offers show on the out-of-moves view and the tasks browser, without a button of their own.
        new(
            "quick-shop-special-offer",
            null,
            Offered: true,
            Placements: ["QuickShopSpecialOfferDeferredPurchase", "ExpiredQuickShopSpecialOffers"]
        ),
        // The piggy bank has no instance: it runs on its section from its level on.
        new(
            "piggy-bank",
            "PiggyBankConfig",
            Scheduled: false,
            Placements: ["PiggyBankPopups"],
            Button: ("PiggyBank", ["Features"]),
            Errands: ["PiggyBankMapButton"],
            Answers: [new(StorySlot.RestOffers, "Barnaby's Strongbox", "Content/Frame/Close")]
        ),
        // The surveys, which the offers' calendar schedules too; the story player declines an invitation before
        // another view's "Let's go!".
        new("survey", null, Offered: true, Placements: ["SurveyPlacement"]),
        // The further families of popup offers, from their rows in the game.
        .. SpecialOffersSystemBuilder.Further.Select(OfPopupOffers),
    ];

    /// <summary>
    /// The row of a league of the collection league's rules, from the game's row of it: its section is the collection
    /// league's, its runnable, button and rewards go by its name, and its views, board and answers by its screens'
    /// templates, whose explanation the collection league's looks title "Collection League".
    /// </summary>
    public static FeatureKind OfCollectionRules(CollectionLeagueKind league) =>
        new(
            league.Type,
            CollectionLeagueConfigSection,
            Views: [league.Assets],
            Rewards: [league.Name],
            RewardSources: [league.RankRewardTag],
            Placements: [league.Runnable],
            Tiered: true,
            Errands: [$"{league.Assets}MapButton(Clone)(Clone)"],
            Button: (league.Button, ["MapLeft", "LevelStartFeatures"]),
            Board: (
                league == CollectionLeagueKind.Collection ? "collection league" : league.Type,
                $"{league.Assets}MapButton",
                $"{league.Assets}LeaderboardItem"
            ),
            RanksByTier: true,
            Texts: nameof(ICollectionLeagueTextProvider),
            Answers:
            [
                // Its board opens by itself at the rest, and its end waits for its one button (a claim, or Continue
                // for a rank without a prize).
                new(StorySlot.LeagueBoards, $"{league.Assets}MapView(Clone)/Buttons/Close"),
                new(StorySlot.LeagueBoards, $"{league.Assets}EndView(Clone)/Buttons/Claim"),
                new(StorySlot.LeagueBoards, $"{league.Assets}EndView(Clone)/Buttons/Failed"),
                // Its explanation is closed: by the collection league's title, or by its own view's button where its
                // looks, and with them its title, are its own.
                league.Assets == CollectionLeagueKind.Collection.Assets
                    ? new(StorySlot.LeagueExplanations, "Collection League", "OK")
                    : new(StorySlot.LeagueExplanations, $"{league.Assets}QualificationInfoView(Clone)/Buttons/Ok"),
            ]
        );

    /// <summary>
    /// The row of a race, from the game's row of it: its section, its info view, which the story player closes by its
    /// own button whatever it says, its gifts' tag and its runnable at the map's rest.
    /// </summary>
    public static FeatureKind OfRace(LevelRushKind race) =>
        new(
            race.Type,
            race.Section,
            Views: [race.InfoViewName],
            Rewards: [race.RewardTag],
            Placements: [race.Placement],
            Answers: [new(StorySlot.RaceInfos, $"{race.InfoViewName}/Ok")]
        );

    /// <summary>
    /// The row of a family of popup offers, from the game's kind of it: the popup offers' own and each further one,
    /// whose offers show in the popup offers' view and whose buttons are the popup offers' button, under its id. A
    /// player who only follows the story closes their popups.
    /// </summary>
    public static FeatureKind OfPopupOffers(OfferFamilyKind family) =>
        new(
            family.Type,
            null,
            Offered: true,
            Placements: family.Runnables,
            Button: ("SpecialOffer", ["Features"]),
            Errands: ["SpecialOfferButton(Clone)(Clone)"],
            Answers: [new(StorySlot.RestOffers, "Special Offer", "Content/Frame/Close")]
        );

    /// <summary>The game's section of the leagues of the collection league's rules.</summary>
    public const string CollectionLeagueConfigSection = "CollectionLeague";

    /// <summary>The story player's answers of the kinds for the slot, in the rows' order.</summary>
    public static IEnumerable<(string Sign, string? Button)> StoryAnswers(
        IEnumerable<FeatureKind> kinds,
        StorySlot slot
    ) =>
        kinds
            .SelectMany(kind => kind.Answers ?? [])
            .Where(answer => answer.Slot == slot)
            .Select(answer => (answer.Sign, answer.Button));

    /// <summary>The buttons that a buyer's errands open the kinds by, once each, in the rows' order.</summary>
    public static IEnumerable<string> ErrandsOf(IEnumerable<FeatureKind> kinds) =>
        kinds.SelectMany(kind => kind.Errands ?? []).Distinct(StringComparer.Ordinal);
}
