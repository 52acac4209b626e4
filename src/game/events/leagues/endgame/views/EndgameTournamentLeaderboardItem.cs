using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.EndgameTournament;

/// <summary>What one row of the tournament's board shows.</summary>
public sealed record EndgameTournamentLeaderboardItemState(
    int Rank,
    int RankRewardIndex,
    List<ItemAmount> RankRewards,
    TournamentLeaderboardEntry Entry,
    ILeaderboardUser User
);

/// <summary>One row of the tournament's board: medal or rank, picture, name, the committed run with the thousands
/// marked, the chest of the rank's reward; the pending run is the same row, outlined and lighter.</summary>
public sealed class EndgameTournamentLeaderboardItem : TournamentLeaderboardRowBase
{
    /// <summary>The pending run has no medal, whatever its place.</summary>
    private const int NoMedal = int.MaxValue;

    private const float PendingAlpha = 0.6f;

    [Authored, Required]
    private UILabel nameLabel = null!,
        scoreLabel = null!;

    /// <summary>Drawn around the pending run's row only.</summary>
    [Authored, Required]
    private SceneObject pendingOutline = null!;

    public void Show(
        EndgameTournamentLeaderboardItemState state,
        TournamentGoalData? objective,
        IInventoryDisplayHelper inventory,
        IUserImagesUpdater userImages
    )
    {
        var pending = state.Entry.Type == EntryType.LocalUserPending;
        ConfigureUser(state.User, userImages);
        ConfigureRank(pending ? NoMedal : state.Rank, state.Rank);
        ConfigureRankRewardSprite(state.RankRewardIndex, state.RankRewards, inventory);
        if (objective is not null)
            ConfigureObjective(objective);
        ConfigureTierBadgeAndArrow(-1, LeagueSegment.Remain);
        nameLabel.text = pending ? L.Get("Your current run") : NameOf(state.User);
        scoreLabel.text = state.Entry.Score.ToString("N0", CultureInfo.CurrentCulture);
        ConfigureBackground(state.Entry.IsLocalUser(), pending ? PendingAlpha : 1);
        pendingOutline.SetActive(pending);
    }

    private static string NameOf(ILeaderboardUser user) => user.Name is { Length: > 0 } name ? name : L.Get("You");
}
