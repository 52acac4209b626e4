using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IUserListEntry"/>
public sealed class UserListEntry : ListEntryWidgetBase<ITeamUser>, IUserListEntry
{
    [Authored]
    public UIInstantiator userImageWidgetInstantiator = null!;

    [Authored]
    public UILabel userNameLabel = null!;

    private EmphasizableWidget? emphasizableWidget;
    private UserTeamInfoWidget? userTeamInfoWidget;
    private List<UserInfoWidget> userInfoWidgets = [];

    public override void Initialize(ITeamUser data)
    {
        emphasizableWidget = Get<EmphasizableWidget>();
        userTeamInfoWidget = Get<UserTeamInfoWidget>();
        userInfoWidgets = GetAll<UserInfoWidget>();
        DeEmphasize();
    }

    public override void UpdateEntry(ITeamUser data, int listIndex)
    {
        // Other players' names print as they wrote them.
        userNameLabel.ShowLiterally(data.Name);
        foreach (var widget in userInfoWidgets)
            widget.Refresh(data, listIndex);
    }

    public override void Emphasize() => emphasizableWidget?.Emphasize();

    public override void DeEmphasize() => emphasizableWidget?.DeEmphasize();

    public IUserImageWidget? GetUserImageWidget()
    {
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
