/*
 * Builds the lives request on the chat tab's state and registries. LoadTeamScreens calls it right
 * after the chat tab is built and ahead of the boosters and level help, an order to keep, as this
 * kind is to stand first in the selector.
 */
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamLivesForRureze;
using CorvaneModules.UserImages;

namespace Moravel.Booting;

internal sealed partial class Stage15TeamFeatures
{
    /// <summary>The lives kind of team request over the chat's registries, first in the request selector.</summary>
    private TeamLivesForRurezeSystem LoadTeamLives(TeamChatForRurezeSystem chatTab)
    {
        var teams = levelPlay.Teams;
        return new TeamLivesForRurezeSystemBuilder(
            Result<IInventoryManager>(),
            Result<IUserImagesUpdater>(),
            teams.Core.teamUserAccount,
            teams.Core.teamDetails,
            teams.Fundamentals.teamOperations,
            teams.Fundamentals.dialogDisplayer,
            teams.Assets.teamAssetsDownloader,
            chatTab.viewChatState,
            chatTab.chatMessageProviderRegistry,
            chatTab.generalHelpRequestProviderRegistry
        ).Build();
    }
}
