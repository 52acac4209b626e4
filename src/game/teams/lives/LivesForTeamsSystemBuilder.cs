using CorvaneModules.Foundation;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.LivesForTeams;

/// <summary>The team's free lives flow, over the team screens' way in and their access.</summary>
public sealed class LivesForTeamsSystemBuilder(
    IOpenTeamViewFlow openTeamViewFlow,
    IAssetsDownloader assetsDownloader,
    ITeamsAccessState teamsAccessState
) : SystemBuilder<LivesForTeamsSystem>
{
    public override LivesForTeamsSystem Build() =>
        new(new FreeLivesFlow(openTeamViewFlow, assetsDownloader, teamsAccessState));
}
