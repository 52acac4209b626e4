/*
 * Claims the ranking identifier and makes the button and content controllers that carry it. Calls
 * make new controllers over the shared providers, and the content controller also gets the tab set
 * provider, from which it makes its inner tabs.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class RankingTabFactory(
    ITabButtonProvider tabButtonProvider,
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    ITabSetProvider tabSetProvider
) : ITabFactory
{
    public bool HasContentForIdentifier(string identifier) => identifier == ContentIdentifiers.RANKING_IDENTIFIER;

    public ITabContentController CreateTabContentController() =>
        new RankingsTabContentController(tabContentProvider, teamTabEvents, tabSetProvider);

    public ITabButtonController CreateTabButtonController() => new RankingTabButtonController(tabButtonProvider);
}
