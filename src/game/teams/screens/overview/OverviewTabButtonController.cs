/*
 * Keeps the banner on the own team's tab button current. Setup subscribes to TeamEdited and draws
 * the account's present banner; each edit then redraws it from the new settings until TearDown
 * unsubscribes.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The own team's tab, whose banner follows an edit at once.</summary>
public sealed class OverviewTabButtonController(
    ITabButtonProvider tabButtonProvider,
    ITeamUserAccount teamUserAccount,
    IBannerRepository teamBanners,
    ITeamEvents teamEvents
) : TabButtonController(tabButtonProvider)
{
    /// <summary>
    /// The content controller returns this same string and the tab factory matches on it, which
    /// pairs the button with its page.
    /// </summary>
    public const string OVERVIEW = "OVERVIEW";

    public override string Identifier => OVERVIEW;

    public override void Setup()
    {
        base.Setup();
        teamEvents.TeamEdited += OnTeamEdited;
        SetBanner(teamUserAccount.MyTeam.Banner);
    }

    public override void TearDown()
    {
        base.TearDown();
        teamEvents.TeamEdited -= OnTeamEdited;
    }

    private void OnTeamEdited(TeamSettings settings) => SetBanner(settings.Banner);

    /// <summary>
    /// If the button is of another type, the cast gives null and no banner is set.
    /// </summary>
    private void SetBanner(string? id) => (TabButton as IOverviewTabButton)?.SetBanner(teamBanners.GetBanner(id));
}
