using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

public sealed class UserRankWidget : UserInfoWidget
{
    [Authored, Required]
    public RankWidget rankWidget = null!;

    [Authored]
    public int highestDisplayedRanking = 999;

    public override void Refresh(ITeamUser user, int listIndex) =>
        RankLabels.Show(rankWidget, listIndex, highestDisplayedRanking);
}
