/*
 * Draws one player's row: a name label, the info widgets and a picture made on demand, plus a team
 * block that callers show, hide and fill. Initialize has to run before the team methods, since it
 * looks up the widget that they forward to.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IUserListEntry"/>
public sealed class UserListEntry : InfoListEntryBase<ITeamUser, UserInfoWidget>, IUserListEntry
{
    [Authored]
    public UIInstantiator userImageWidgetInstantiator = null!;

    [Authored]
    public UILabel userNameLabel = null!;

    /// <summary>
    /// While this is null, the four team methods below do nothing, so callers needn't check for it.
    /// </summary>
    private UserTeamInfoWidget? userTeamInfoWidget;

    public override void Initialize(ITeamUser data)
    {
        base.Initialize(data);
        userTeamInfoWidget = Get<UserTeamInfoWidget>();
    }

    public override void UpdateEntry(ITeamUser data, int listIndex)
    {
        // Other players' names print as they wrote them.
        userNameLabel.ShowLiterally(data.Name);
        RefreshInfoWidgets(data, listIndex);
    }

    public IUserImageWidget? GetUserImageWidget()
    {
        // The picture is instantiated only when none exists yet, so repeated calls don't stack
        // copies in the row.
        if (userImageWidgetInstantiator.GetInstance() is null)
            userImageWidgetInstantiator.CreateInstance();
        return userImageWidgetInstantiator.GetInstance<UserImageWidget>();
    }

    public void ShowTeamInfo() => userTeamInfoWidget?.Show();

    public void HideTeamInfo() => userTeamInfoWidget?.Hide();

    public void SetTeamName(string name) => userTeamInfoWidget?.SetName(name);

    public void SetTeamBannerSprite(UIAtlas? atlas, string sprite) => userTeamInfoWidget?.SetBanner(atlas, sprite);

    /// <summary>Bound to the row's body.</summary>
    public void Pressed(UIEvent? uiEvent) => OnEntryPressed();
}
