using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Shown only for a player with a profile.</summary>
public sealed class UserScoreWidget : UserInfoWidget
{
    [Authored]
    public List<UIInstantiator> scoreInfoWidgetInstantiators = [];

    public override void Refresh(ITeamUser user, int listIndex)
    {
        foreach (var instantiator in scoreInfoWidgetInstantiators)
        {
            var box = instantiator.InstanceOf<InfoBoxWidget>();
            box.Show(HasProfile(user));
            box.SetValue(L.FormatNumber(user.Score));
        }
    }
}
