/*
 * Holds the team services that the badge controllers share, so that a caller hands over only the
 * widget. Each call makes a new controller, which follows no events until its Setup runs; the
 * caller owns it and must end it with TearDown.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamTabs;

namespace Moravel.Teams;

/// <inheritdoc cref="TeamViewIconWidgetController"/>
public sealed class TeamViewIconWidgetControllerFactory(
    ITeamUserAccount teamUserAccount,
    IBannerRepository teamBanners,
    ITeamEvents teamEvents,
    ITeamTabEvents teamTabEvents
) : ITeamViewIconWidgetControllerFactory
{
    public ITeamViewIconWidgetController CreateTeamViewIconWidgetController(ITeamViewIconWidget teamViewIconWidget) =>
        new TeamViewIconWidgetController(teamViewIconWidget, teamUserAccount, teamBanners, teamEvents, teamTabEvents);
}
