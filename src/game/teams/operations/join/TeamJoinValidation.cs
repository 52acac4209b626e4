using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// What the device checks before joining: the player's level, and that a member does not ask a closed team, which only
/// a player without a team may. A full team and the limit of joins are the service's to refuse.
/// </summary>
public sealed class TeamJoinValidation(
    ITeam teamToJoin,
    ITeamUserAccount teamUserAccount,
    IDialogDisplayer dialogDisplayer
) : IValidation
{
    public bool IsValid() => !IsLevelTooLow() && !IsSwitchingToClosedTeam();

    /// <summary>Both levels zero-based; the required level itself is enough.</summary>
    public bool IsLevelTooLow() => teamUserAccount.MyTeamUser.Level < teamToJoin.RequiredLevel;

    public bool IsSwitchingToClosedTeam() => teamUserAccount.IsTeamMember && teamToJoin.IsClosed;

    public IEnumerator ShowInvalidReason()
    {
        if (IsLevelTooLow())
            yield return dialogDisplayer.ShowInfoMessage(
                L.Get("Too low level"),
                L.Get("You're not at a high enough level to join this team. Complete more levels, then try again.")
            );
        else if (IsSwitchingToClosedTeam())
            yield return dialogDisplayer.ShowInfoMessage(
                L.Get("Join closed team"),
                string.Format(
                    CultureInfo.InvariantCulture,
                    L.Get(
                        "{0} is a closed team. Please leave your current team, before requesting access to a closed team."
                    ),
                    teamToJoin.Name
                )
            );
    }
}
