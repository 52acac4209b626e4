using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

public sealed class TeamRankWidget : TeamInfoWidget
{
    [Authored, Required]
    public UIInstantiator rankWidgetInstantiator = null!;

    [Authored]
    public int highestDisplayedRanking = 999;

    public override void Refresh(ITeam team, int listIndex) =>
        RankLabels.Show(rankWidgetInstantiator.InstanceOf<RankWidget>(), listIndex, highestDisplayedRanking);
}
