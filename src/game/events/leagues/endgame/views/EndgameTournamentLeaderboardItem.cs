using CorvaneModules.BriskUi;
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

/// <summary>One row of the tournament's board: the name and the committed run with the thousands marked; the
/// game's extension on the same template does the rest.</summary>
[Authored]
public sealed class EndgameTournamentLeaderboardItem : Component, IExtensibleVisual
{
    /// <summary>The card, picture, medal, chest and piece of a row.</summary>
    public interface IExtension
    {
        void Initialize(
            EndgameTournamentLeaderboardItemState itemState,
            EndgameTournamentMetaData? metaData,
            IUserImagesUpdater userImagesUpdater,
            IInventoryDisplayHelper inventoryDisplayHelper
        );
    }

    private UILabel nameLabel = null!,
        scoreLabel = null!;

    public UIElement Element => Require<UIElement>();

    public void Initialize(
        EndgameTournamentLeaderboardItemState state,
        EndgameTournamentMetaData? metaData,
        IUserImagesUpdater userImages,
        IInventoryDisplayHelper inventory
    )
    {
        var pending = state.Entry.Type == EntryType.LocalUserPending;
        nameLabel.ShowLiterally(pending ? L.Get("Your current run") : NameOf(state.User));
        scoreLabel.text = L.FormatNumber(state.Entry.Score);
        Get<IExtension>()?.Initialize(state, metaData, userImages, inventory);
    }

    private static string NameOf(ILeaderboardUser user) => user.Name is { Length: > 0 } name ? name : L.Get("You");
}
