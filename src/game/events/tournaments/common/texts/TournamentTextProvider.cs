using System.Globalization;
using CorvaneModules.Localization;

namespace CorvaneModules.Tournaments;

/// <summary>The texts that every tournament's screens share, looked up in the current language at each call.</summary>
public interface ITournamentTextProvider
{
    string GetLocalizedErrorMessage(TournamentRequestError error);

    string GetLocalizedLeaderboardErrorMessage(TournamentRequestError error);

    string GetLocalizedRewardErrorMessage(TournamentRequestError error);

    string GetLocalizedAlreadyPresentedErrorMessage();
}

/// <summary>The names of the league tiers.</summary>
public interface ILeagueTextProvider : ITournamentTextProvider
{
    string GetLocalizedLeagueTierTitle(int tier);

    string GetLocalizedShortLeagueTierTitle(int tier);
}

/// <summary>A league that players enter by collecting goal pieces: what they must collect to take part.</summary>
public interface IQualifyingLeagueTextProvider : ILeagueTextProvider
{
    /// <summary>Empty for an instance without a readable goal.</summary>
    string GetLocalizedQualifyingGoalDescription(IQualifyingGoalMetaData metaData);
}

/// <summary>The one-life league's texts: its tiers, its errors and its qualifying goal.</summary>
public interface IOneLifeLeagueTextProvider : IQualifyingLeagueTextProvider;

/// <summary>The collection league's texts: its tiers, its errors and its qualifying goal.</summary>
public interface ICollectionLeagueTextProvider : IQualifyingLeagueTextProvider;

/// <summary>The attempts tournament's own title at a level's start.</summary>
public interface IAttemptsTournamentTextProvider : ILeagueTextProvider
{
    string GetLocalizedLevelStartTitle();
}

/// <summary>The endgame tournament's title at a level's start, and what its players must collect to take part.</summary>
public interface IEndgameTournamentTextProvider : IQualifyingLeagueTextProvider
{
    string GetLocalizedLevelStartTitle();
}

/// <summary>An instance that asks the player to collect a number of goal pieces before it lets them in.</summary>
public interface IQualifyingGoalMetaData
{
    /// <summary>The goal string of <see cref="TournamentGoalData"/>.</summary>
    string? ObjectiveType { get; }

    int QualifyingGoalAmount { get; }
}

/// <inheritdoc cref="ITournamentTextProvider"/>
public sealed class TournamentTextProvider
    : IAttemptsTournamentTextProvider,
        IEndgameTournamentTextProvider,
        IOneLifeLeagueTextProvider,
        ICollectionLeagueTextProvider
{
    public const string Gone =
        "Unfortunately this tournament is no longer available. You will receive a prize for participating.";
    public const string LeaderboardFailed =
        "It was not possible to load the leaderboard at this time. Please check your connection and try again later.";
    public const string RewardFailed =
        "It was not possible to retrieve your reward. Please check your connection and try again later.";
    public const string AlreadyPresented = "The reward for this tournament has already been claimed on another device.";
    public const string UsePowerPiecesToEnter =
        "Use {0} {1} to enter the tournament with other players and win great prizes!";
    public const string CollectToEnter =
        "Collect {0} {1} to enter the tournament with other players and win great prizes!";

    /// <summary>The label's inline icons: power pieces, and a piece of the goal's colour.</summary>
    public const string PowerPiecesIcon = "[Boosters_GreenOutline]";
    public const string CollectIcon = "[Normal_{0}]";

    private static readonly (string Title, string Short, string Badge)[] Tiers =
    [
        ("Stone League", "Stone", "LeagueBadge_Stone"),
        ("Bronze League", "Bronze", "LeagueBadge_Bronze"),
        ("Silver League", "Silver", "LeagueBadge_Silver"),
        ("Golden League", "Golden", "LeagueBadge_Gold"),
        ("Diamond League", "Diamond", "LeagueBadge_Diamond"),
    ];

    public string GetLocalizedErrorMessage(TournamentRequestError error) =>
        L.Get(error == TournamentRequestError.TournamentNotFound ? Gone : LeaderboardFailed);

    public string GetLocalizedLeaderboardErrorMessage(TournamentRequestError error) => GetLocalizedErrorMessage(error);

    public string GetLocalizedRewardErrorMessage(TournamentRequestError error) => L.Get(RewardFailed);

    public string GetLocalizedAlreadyPresentedErrorMessage() => L.Get(AlreadyPresented);

    public string GetLocalizedLeagueTierTitle(int tier) => L.Get(Tier(tier).Title);

    public string GetLocalizedShortLeagueTierTitle(int tier) => L.Get(Tier(tier).Short);

    public string GetLocalizedLevelStartTitle() => L.Get("Ketla's Gallery");

    string IEndgameTournamentTextProvider.GetLocalizedLevelStartTitle() => L.Get("Golden Trowel Cup");

    public string GetLocalizedQualifyingGoalDescription(IQualifyingGoalMetaData metaData) =>
        TournamentGoalData.TryParse(metaData.ObjectiveType) is { } goal
            ? GetLocalizedQualifyingGoalDescription(goal, metaData.QualifyingGoalAmount)
            : "";

    public string GetLocalizedQualifyingGoalDescription(TournamentGoalData goalData, int qualifyingAmount) =>
        goalData.GoalCategory switch
        {
            TournamentLevelGoalCategory.PowerPieces => string.Format(
                CultureInfo.InvariantCulture,
                L.Get(UsePowerPiecesToEnter),
                qualifyingAmount,
                PowerPiecesIcon
            ),
            TournamentLevelGoalCategory.Collect => string.Format(
                CultureInfo.InvariantCulture,
                L.Get(CollectToEnter),
                qualifyingAmount,
                string.Format(CultureInfo.InvariantCulture, CollectIcon, goalData.ColorVisualName)
            ),
            _ => "",
        };

    /// <summary>Tiers 1 to 4 by name; 0 and every other number are stone.</summary>
    internal static string BadgeFor(int tier) => Tier(tier).Badge;

    private static (string Title, string Short, string Badge) Tier(int tier) =>
        tier is >= 1 and <= 4 ? Tiers[tier] : Tiers[0];
}
