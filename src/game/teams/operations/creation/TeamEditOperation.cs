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
)
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        if (!teamEditingValidation.IsValid())
        {
            yield return teamEditingValidation.ShowInvalidReason();
            yield break;
        }
        dialogDisplayer.ShowWaitMessage();
        yield return new Fiber.OnExit(dialogDisplayer.CloseWaitMessage);
        var update = new EnumeratorResult<ICloudRequestResult>();
        yield return UpdateTeamInCloud(update);
        result.value = update.value.DidCompleteWithoutErrors();
        if (!result.value)
            yield break;
        teamUserAccount.UpdateMyTeamSettingsLocally(teamSettings);
        teamEvents.OnTeamEdited(teamSettings);
    }

    public IEnumerator UpdateTeamInCloud(EnumeratorResult<ICloudRequestResult> update) =>
        CloudRetry.Run(
            attempt => teamCloud.UpdateTeam(teamSettings, attempt),
            cloudErrorHandlerFactory.CreateTeamUpdateCloudErrorHandler,
            update
        );
}
