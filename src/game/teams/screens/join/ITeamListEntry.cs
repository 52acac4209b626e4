using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A team's row: banner, name, facts and a join button.</summary>
public interface ITeamListEntry : IListEntryWidget<ITeam>
{
    event Action JoinTeamPressed;

    void SetBannerSprite(UIAtlas? atlas, string sprite);
}
