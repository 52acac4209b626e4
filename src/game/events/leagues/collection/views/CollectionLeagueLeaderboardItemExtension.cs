using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.CollectionLeague;

/// <summary>A row's look: the player's card in its colour, the picture, a medal for the first three, the tier its rank
/// plays in next with the arrow of the move, the chest of the rank's reward with its tooltip, and the objective's
/// piece.</summary>
public sealed class CollectionLeagueLeaderboardItemExtension
    : LeagueLeaderboardItemExtensionBase,
        CollectionLeagueLeaderboardItem.IExtension
{
    public void Initialize(
        LeaderboardViewItemState itemState,
        CollectionLeagueMetaData? metaData,
        IUserImagesUpdater userImagesUpdater,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ITournamentLeaderboardTooltipListener? tooltipListener
    )
    {
        ConfigureBackground(itemState.IsLocalUser);
        Show(
            itemState,
            pending: false,
            metaData?.ObjectiveType,
            userImagesUpdater,
            inventoryDisplayHelper,
            tooltipListener
        );
    }
}
