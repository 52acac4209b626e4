/*
 * Maps the team screens' views, list entries, tab parts and popup to template names and returns a
 * new copy on each call. Results typed as interfaces go through Create, which loads the template
 * as a SceneObject, copies it and finds the component implementing the interface. List entries are
 * loaded as their concrete component and then copied. Subclasses supply the templates through
 * GetAsset.
 */
using CorvaneModules.AssetModels;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IAssetModel"/>
public abstract class AssetModelBase : IAssetModel
{
    /// <summary>
    /// The string has to match the template's name as GetAsset looks it up, here and below; a
    /// mismatch shows up when the template is first requested, not at start.
    /// </summary>
    public IAboutMyTeamView CreateAboutMyTeamView() => Create<IAboutMyTeamView>("AboutMyTeamView");

    public IAboutOtherTeamView CreateAboutOtherTeamView() => Create<IAboutOtherTeamView>("AboutOtherTeamView");

    public IEditView CreateEditView() => Create<IEditView>("EditView");

    public IIntroView CreateIntroView() => Create<IIntroView>("IntroView");

    public ILeaveView CreateLeaveView() => Create<ILeaveView>("LeaveView");

    public ISearchView CreateSearchView() => Create<ISearchView>("SearchView");

    public ITeamView CreateTeamView() => Create<ITeamView>("TeamView");

    /// <summary>
    /// TeamListEntry is a concrete component, so it is fetched as that type and no search for an
    /// implementation is needed.
    /// </summary>
    public TeamListEntry CreateJoinTeamListEntry() => Template.Copy(GetAsset<TeamListEntry>("JoinTeamListEntry"));

    public UserListEntry CreateMemberEntry() => Template.Copy(GetAsset<UserListEntry>("MemberEntry"));

    /// <summary>
    /// Shares its component type with the join list's entry but has its own template, so the two
    /// can be laid out differently.
    /// </summary>
    public TeamListEntry CreateSearchTeamEntry() => Template.Copy(GetAsset<TeamListEntry>("SearchTeamEntry"));

    public ITabButton CreateAboutTabButton() => Create<ITabButton>("AboutTabButton");

    public ITabButton CreateJoinTabButton() => Create<ITabButton>("JoinTabButton");

    public ITabButton CreateOverviewTabButton() => Create<ITabButton>("OverviewTabButton");

    public ITabButton CreateTeamCreationTabButton() => Create<ITabButton>("TeamCreationTabButton");

    public ITabContent CreateAboutTabContent() => Create<ITabContent>("AboutTabContent");

    public ITabContent CreateJoinTabContent() => Create<ITabContent>("JoinTabContent");

    public ITabContent CreateOverviewTabContent() => Create<ITabContent>("OverviewTabContent");

    public ITabContent CreateTeamCreationTabContent() => Create<ITabContent>("TeamCreationTabContent");

    /// <summary>
    /// The three tab sets share one type, and nothing here checks the player's state, so the caller
    /// has to pick the right one.
    /// </summary>
    public ITabSetWidget CreatePlayerNotPartOfTeamTabSet() => Create<ITabSetWidget>("PlayerNotPartOfTeamTabSet");

    public ITabSetWidget CreatePlayerPartOfTeamTabSet() => Create<ITabSetWidget>("PlayerPartOfTeamTabSet");

    public ITabSetWidget CreateTeamsNotUnlockedTabSet() => Create<ITabSetWidget>("TeamsNotUnlockedTabSet");

    public IRemoveMemberPopupWidget CreateRemoveMemberPopup() => Create<IRemoveMemberPopupWidget>("RemoveMemberPopup");

    // The component implementing the interface, on the copy.
    private T Create<T>(string name)
        where T : class => TypeQuery.FindImplementationOfTypeOnAsset<T>(Template.Copy(GetAsset<SceneObject>(name)));

    /// <summary>
    /// Returns the template itself, since the callers here make the copy. They do not check for
    /// null, so an implementation has to throw when the asset is missing.
    /// </summary>
    protected abstract T GetAsset<T>(string name)
        where T : class;

    protected abstract T GetAssetImplementingType<T>(string name)
        where T : class;
}
