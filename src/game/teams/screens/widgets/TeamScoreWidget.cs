/*
 * Writes the team's score, formatted by the localization helper, into each box without changing
 * whether the box is shown.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

[Authored]
public sealed class TeamScoreWidget : TeamInfoWidget
{
    public List<UIInstantiator> scoreInfoWidgetInstantiators = [];

    public override void Refresh(ITeam team, int listIndex) =>
        InfoBoxWidget.SetValueOfAll(scoreInfoWidgetInstantiators, L.FormatNumber(team.Score));
}
