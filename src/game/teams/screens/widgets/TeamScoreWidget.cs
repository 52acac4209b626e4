using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

public sealed class TeamScoreWidget : TeamInfoWidget
{
    [Authored]
    public List<InfoBoxWidget> scoreInfoWidgets = [];

    public override void Refresh(ITeam team, int listIndex)
    {
        foreach (var box in scoreInfoWidgets)
            box.SetValue(L.FormatNumber(team.Score));
    }
}
