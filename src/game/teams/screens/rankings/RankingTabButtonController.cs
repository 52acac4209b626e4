/*
 * Ties the outer tab's button to the same identifier that RankingTabFactory and
 * RankingsTabContentController use.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class RankingTabButtonController(ITabButtonProvider tabButtonProvider)
    : TabButtonController(tabButtonProvider)
{
    public override string Identifier => ContentIdentifiers.RANKING_IDENTIFIER;
}
