using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.AttemptsTournament;

/// <summary>One competitor's row: rank, name and points; the extension on the same template does the rest.</summary>
[Authored]
public sealed class AttemptsTournamentLeaderboardItem
    : TournamentLeaderboardItemBase<AttemptsTournamentLeaderboardItem.IExtension>
{
    /// <summary>The layout, picture, badges and chest of a row.</summary>
    public interface IExtension
    {
        void Initialize(
            AttemptsTournamentLeaderboardViewItemState itemState,
            IUserImagesUpdater userImagesUpdater,
            IInventoryDisplayHelper inventoryDisplayHelper,
            ITournamentLeaderboardTooltipListener tooltipListener
        );
    }

    public AttemptsTournamentLeaderboardViewItemState? State { get; private set; }

    public void Initialize(
        AttemptsTournamentLeaderboardViewItemState itemState,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ITournamentLeaderboardTooltipListener tooltipListener
    )
    {
        State = itemState;
        ShowLabels(itemState.Rank, itemState.User.Name, itemState.Entry.Score);
        Extension?.Initialize(itemState, userImagesUpdater, inventoryDisplayHelper, tooltipListener);
    }
}
