/*
 * Formats the score with L.FormatNumber and leaves visibility to ShowForProfile, where a null or
 * empty user id hides the boxes.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Shown only for a player with a profile.</summary>
[Authored]
public sealed class UserScoreWidget : UserInfoWidget
{
    public List<UIInstantiator> scoreInfoWidgetInstantiators = [];

    public override void Refresh(ITeamUser user, int listIndex) =>
        ShowForProfile(scoreInfoWidgetInstantiators, user, L.FormatNumber(user.Score));
}
