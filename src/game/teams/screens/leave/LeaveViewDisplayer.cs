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
    public IEnumerator ShowLeaveView(EnumeratorResult<bool> result) => CreateController().ShowView(result);

    // A new controller for every showing: its answer belongs to that one question.
    private ILeaveViewController CreateController() =>
        new LeaveViewController(teamUserAccount, viewProvider, teamBanners);
}
