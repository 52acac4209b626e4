/*
 * Supplies the steps of a team edit to TeamCloudOperation. Unlike creation it asks no question of
 * its own: valid settings go on to the base's step before the call, and invalid ones show their
 * reason and leave goOn unwritten.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Sends the owner's new settings; once accepted, the own team takes them and the screens hear of it.</summary>
public sealed class TeamEditOperation(
    TeamSettings teamSettings,
    IValidation teamEditingValidation,
    IDialogDisplayer dialogDisplayer,
    ITeamCloud teamCloud,
    ITeamUserAccount teamUserAccount,
    ITeamEvents teamEvents,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCloudOperation<ICloudRequestResult>(dialogDisplayer)
{
    protected override IEnumerator BeforeTheCall(EnumeratorResult<bool> goOn) =>
        teamEditingValidation.IsValid() ? base.BeforeTheCall(goOn) : teamEditingValidation.ShowInvalidReason();

    protected override IEnumerator AfterSuccess(ICloudRequestResult update)
    {
        // The local team is updated before the event is raised, so a listener that reads the
        // account already finds the new settings.
        teamUserAccount.UpdateMyTeamSettingsLocally(teamSettings);
        teamEvents.OnTeamEdited(teamSettings);
        yield break;
    }

    protected override IEnumerator CallCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        teamCloud.UpdateTeam(teamSettings, reply);

    protected override ICloudErrorHandler NewErrorHandler() =>
        cloudErrorHandlerFactory.CreateTeamUpdateCloudErrorHandler();
}
