using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A player's row: picture, name, facts and, in rankings, their team.</summary>
public interface IUserListEntry : IListEntryWidget<ITeamUser>
{
    IUserImageWidget? GetUserImageWidget();

    void ShowTeamInfo();

    void HideTeamInfo();

    void SetTeamName(string name);

    void SetTeamBannerSprite(UIAtlas? atlas, string sprite);
}
