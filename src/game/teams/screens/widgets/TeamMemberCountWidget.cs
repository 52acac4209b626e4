using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

public sealed class TeamMemberCountWidget : TeamInfoWidget
{
    [Authored]
    public List<UIInstantiator> memberInfoWidgetInstantiators = [];

    public override void Refresh(ITeam team, int listIndex)
    {
        foreach (var instantiator in memberInfoWidgetInstantiators)
            instantiator
                .InstanceOf<InfoBoxWidget>()
                .SetValue(team.MemberCount.ToString(CultureInfo.InvariantCulture) + "/" + TeamData.MAX_MEMBER_COUNT);
    }
}
