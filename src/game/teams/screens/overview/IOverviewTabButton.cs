using CorvaneModules.TeamBanners;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The own team's tab, which carries its banner.</summary>
public interface IOverviewTabButton : ITabButton
{
    void SetBanner(IBanner banner);
}
