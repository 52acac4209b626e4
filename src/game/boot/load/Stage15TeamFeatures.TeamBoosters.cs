using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Placements;
using CorvaneModules.TeamBoostersForRureze;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.UserImages;

namespace Moravel.Booting;

internal sealed partial class Stage15TeamFeatures
{
    /// <summary>
    /// The booster help over the chat's registries; it gives at boot completion what a present left unopened, and at the
    /// garden's rest what a claim whose answer never came was given.
    /// </summary>
    private TeamBoostersForRurezeSystem LoadTeamBoosters(TeamChatForRurezeSystem chatTab)
    {
        var teams = levelPlay.Teams;
        return new TeamBoostersForRurezeSystemBuilder(
            Result<IViewPresenter>(),
            Result<IInventoryManager>(),
            Result<IVisualInventory>(),
            shared.DefaultRewardFlows,
            Result<IUserImagesUpdater>(),
            Boot.LifeCycleEvents,
            teams.Core.teamUserAccount,
            teams.Core.teamDetails,
            teams.Fundamentals.teamOperations,
            teams.Fundamentals.dialogDisplayer,
            teams.Assets.teamAssetsDownloader,
            chatTab,
            teams.Core.teamCloud,
            Result<IPlacementRunnableRegistry>()
        ).Build();
    }
}
