/*
 * Lists what the team screens can instantiate: whole views, list entries, tab buttons, tab
 * contents, tab sets and a popup.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A fresh copy of each template of the team screens.</summary>
public interface IAssetModel
{
    IAboutMyTeamView CreateAboutMyTeamView();

    IAboutOtherTeamView CreateAboutOtherTeamView();

    IEditView CreateEditView();

    IIntroView CreateIntroView();

    ILeaveView CreateLeaveView();

    ISearchView CreateSearchView();

    ITeamView CreateTeamView();

    /// <summary>
    /// The list entries come back as concrete components, while the other methods return
    /// interfaces.
    /// </summary>
    TeamListEntry CreateJoinTeamListEntry();

    UserListEntry CreateMemberEntry();

    TeamListEntry CreateSearchTeamEntry();

    ITabButton CreateAboutTabButton();

    ITabButton CreateJoinTabButton();

    ITabButton CreateOverviewTabButton();

    ITabButton CreateTeamCreationTabButton();

    ITabContent CreateAboutTabContent();

    ITabContent CreateJoinTabContent();

    ITabContent CreateOverviewTabContent();

    ITabContent CreateTeamCreationTabContent();

    /// <summary>
    /// The three tab sets have the same type, so the compiler does not catch a mix-up between them.
    /// </summary>
    ITabSetWidget CreatePlayerNotPartOfTeamTabSet();

    ITabSetWidget CreatePlayerPartOfTeamTabSet();

    ITabSetWidget CreateTeamsNotUnlockedTabSet();

    IRemoveMemberPopupWidget CreateRemoveMemberPopup();
}
