/*
 * Ranks the team by its row's index alone: index 0 reads "1", while index 999 reads "--" under the
 * default limit.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

[Authored]
public sealed class TeamRankWidget : TeamInfoWidget
{
    public UIInstantiator rankWidgetInstantiator = null!;

    public int highestDisplayedRanking = 999;

    public override void Refresh(ITeam team, int listIndex) =>
        RankLabels.Show(rankWidgetInstantiator.InstanceOf<RankWidget>(), listIndex, highestDisplayedRanking);
}
