using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.ProfileAvatars;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsForRureze;
using Moravel.Teams;

namespace Moravel.Booting;

internal sealed partial class Stage15TeamFeatures
{
    public const string TeamButtonPath = "Teams/TeamButton";

    /// <summary>The team button down the garden's left edge and the team screen that it opens.</summary>
    private void LoadTeamScreens(TeamChatSystem chat)
    {
        var teams = levelPlay.Teams;
        var downloader = teams.Assets.teamAssetsDownloader;
        var access = new TeamsAccessState(
            shared.MainProgression,
            new ConfigGetter<TeamConfig>(Result<IConfigurationManager>())
        );
        _ = new AssetsDownloadStarter(Boot.LifeCycleEvents, downloader, access, shared.MainProgression);
        var assets = new TeamAssetModel(downloader);
        var open = new OpenTeamViewFlow(
            Result<IFlowStack>(),
            () =>
                new TeamScreenController(
                    assets,
                    Result<IUIController>(),
                    teams.Core.teamCloud,
                    teams.Core.teamSynchronizer,
                    teams.Core.teamUserAccount,
                    chat.Chat,
                    chat.ViewChatState,
                    teams.Fundamentals,
                    teams.Banners,
                    access,
                    Result<IProfileAvatars>(),
                    teams.Core.teamDetails.GetTeamEditDetails()
                )
        );
        _ = new TeamButtonLifecycleHandler(button => new TeamButtonController(
            button,
            downloader,
            access,
            open,
            teams.Core.teamUserAccount,
            teams.Banners,
            teams.Fundamentals.teamEvents,
            Result<BasicDialogViewController>()
        ));
        Result<IButtonAreaModel>()
            .RegisterButton(
                ButtonAreaCategory.MapLeft,
                Resources.Require<ButtonAreaButton>(TeamButtonPath),
                null,
                null,
                null
            );
    }
}
