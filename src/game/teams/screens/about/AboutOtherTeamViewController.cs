/*
 * Fills in the base class's page flow for another team. The base calls ShowAndGetView, runs
 * DownloadTeamFromCloud, reads the result through GetTeam and hands it to UpdateViewSpecificData
 * for the member list. The team field carries the result between those steps and on to Join. A
 * successful join closes the page, and closing tears the list down.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Another team's page: its members by helps and level, and a join that needs the unlock level.</summary>
public sealed class AboutOtherTeamViewController(
    string teamId,
    IViewProvider viewProvider,
    IBannerRepository teamBanners,
    IListWidgetControllerFactory listWidgetControllerFactory,
    ITeamsAccessState teamsAccessState,
    ITeamOperations teamOperations,
    ITeamJoiner teamJoiner,
    ITeamEvents teamEvents
) : AboutTeamViewControllerBase(teamEvents, teamBanners)
{
    /// <summary>
    /// Passed to GetTeam as the fields to read, so a new value on this page may need its field
    /// added here.
    /// </summary>
    private static readonly List<string> Fields =
    [
        "_id",
        "name",
        "description",
        "banner",
        "type",
        "requiredLevel",
        "members",
        "membersCount",
        "score",
        "helps",
        "owner",
    ];

    private readonly ISorter<ITeamUser> memberSorter = new HelpAndLevelUserSorter();
    private readonly Fiber joinFiber = new();
    private IListWidgetController<ITeamUser>? userListWidgetController;
    /// <summary>
    /// Stays Team.Null until the download delivers a team; the base shows its error state for that
    /// value.
    /// </summary>
    private ITeam team = Team.Null;

    /// <summary>
    /// Valid once ShowView has stored the view that ShowAndGetView returned.
    /// </summary>
    private IAboutOtherTeamView OtherView => (IAboutOtherTeamView)View!;

    protected override IAboutTeamView ShowAndGetView() => viewProvider.ShowAboutOtherTeamView();

    protected override IEnumerator DownloadTeamFromCloud()
    {
        var read = new EnumeratorResult<ITeam>();
        yield return teamOperations.GetTeam(teamId, Fields, read);
        team = read.value ?? Team.Null;
    }

    protected override ITeam GetTeam() => team;

    protected override void UpdateViewSpecificData(ITeam team)
    {
        // Created on the first update and reused, so another UpdateView replaces the rows and adds
        // no second controller.
        userListWidgetController ??= listWidgetControllerFactory.CreateMemberListWidgetController(
            OtherView.GetUserListWidget()
        );
        userListWidgetController.ApplyNewListData(memberSorter.Sort(team.GetMembers()));
        userListWidgetController.ShowList();
    }

    protected override void OnViewShown()
    {
        base.OnViewShown();
        OtherView.JoinPressed += OnJoinPressed;
        if (teamsAccessState.IsUnlocked())
            OtherView.EnableJoinButton();
        else
            OtherView.DisableJoinButton();
    }

    protected override void OnViewWillClose()
    {
        base.OnViewWillClose();
        OtherView.JoinPressed -= OnJoinPressed;
        userListWidgetController?.TearDown();
        userListWidgetController = null;
    }

    private void OnJoinPressed() => joinFiber.Start(Join());

    private IEnumerator Join()
    {
        // The button may be enabled before the download ends, so there may be no team yet.
        if (team.Equals(Team.Null))
            yield break;
        var joined = new EnumeratorResult<bool>();
        yield return teamJoiner.JoinTeam(team, joined);
        // Without a successful join the page stays open.
        if (joined.value)
            CloseView();
    }
}
