using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

public sealed class TeamScoreWidget : TeamInfoWidget
{
    [Authored]
    public List<UIInstantiator> scoreInfoWidgetInstantiators = [];

    public override void Refresh(ITeam team, int listIndex)
    {
        foreach (var instantiator in scoreInfoWidgetInstantiators)
            instantiator.InstanceOf<InfoBoxWidget>().SetValue(L.FormatNumber(team.Score));
    }
}
