/*
 * Supplies the inner tab set that RankingsTabContentController places in the rankings and closes
 * with them.
 */
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

public interface ITabSetProvider
{
    ITabSetWidget InstantiateRankingsTabSet();
}
