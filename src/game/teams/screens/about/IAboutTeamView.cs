using CorvaneModules.BriskUi;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>One team's page: loading, an error, or the team's facts.</summary>
public interface IAboutTeamView
{
    event Action ClosePressed;

    void ShowLoadingGraphics();

    void ShowErrorGettingTeam();

    void ShowTeamInfo();

    void UpdateLabels(ITeam team);

    void UpdateBannerSprite(UIAtlas? atlas, string sprite);
}
