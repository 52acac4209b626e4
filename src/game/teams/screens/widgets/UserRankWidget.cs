using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

public sealed class UserRankWidget : UserInfoWidget
{
    [Authored, Required]
    public UIInstantiator rankWidgetInstantiator = null!;

    [Authored]
    public int highestDisplayedRanking = 999;

    public override void Refresh(ITeamUser user, int listIndex) =>
        RankLabels.Show(rankWidgetInstantiator.InstanceOf<RankWidget>(), listIndex, highestDisplayedRanking);
}
