using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

public sealed class TeamRankWidget : TeamInfoWidget
{
    [Authored, Required]
    public RankWidget rankWidget = null!;

    [Authored]
    public int highestDisplayedRanking = 999;

    public override void Refresh(ITeam team, int listIndex) =>
        RankLabels.Show(rankWidget, listIndex, highestDisplayedRanking);
}
