using System.Globalization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

public sealed class TeamMemberCountWidget : TeamInfoWidget
{
    [Authored]
    public List<InfoBoxWidget> memberInfoWidgets = [];

    public override void Refresh(ITeam team, int listIndex)
    {
        foreach (var box in memberInfoWidgets)
            box.SetValue(team.MemberCount.ToString(CultureInfo.InvariantCulture) + "/" + TeamData.MAX_MEMBER_COUNT);
    }
}
