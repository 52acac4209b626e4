/*
 * Joins the team's member count and the limit into one text, so 12 members read "12/" and then
 * MAX_MEMBER_COUNT; the boxes' visibility stays as it was.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

[Authored]
public sealed class TeamMemberCountWidget : TeamInfoWidget
{
    public List<UIInstantiator> memberInfoWidgetInstantiators = [];

    public override void Refresh(ITeam team, int listIndex) =>
        InfoBoxWidget.SetValueOfAll(
            memberInfoWidgetInstantiators,
            team.MemberCount.ToString(CultureInfo.InvariantCulture) + "/" + TeamData.MAX_MEMBER_COUNT
        );
}
