using CorvaneModules.TeamBanners;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ILeaveViewDisplayer"/>
public sealed class LeaveViewDisplayer(
    ITeamUserAccount teamUserAccount,
    IViewProvider viewProvider,
    IBannerRepository teamBanners
) : ILeaveViewDisplayer
{
    public IEnumerator ShowLeaveView(EnumeratorResult<bool> result) =>
        new LeaveViewController(teamUserAccount, viewProvider, teamBanners).ShowView(result);
}
