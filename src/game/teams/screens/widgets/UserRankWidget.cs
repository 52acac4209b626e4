/*
 * Ranks the player by the row's index and does not read the user: index 2 gives "3" and the bronze
 * badge.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

[Authored]
public sealed class UserRankWidget : UserInfoWidget
{
    public UIInstantiator rankWidgetInstantiator = null!;

    public int highestDisplayedRanking = 999;

    public override void Refresh(ITeamUser user, int listIndex) =>
        RankLabels.Show(rankWidgetInstantiator.InstanceOf<RankWidget>(), listIndex, highestDisplayedRanking);
}
