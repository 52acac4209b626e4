using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Checks the settings, asks, creates the team, then pays for it. The name goes out as entered.</summary>
public sealed class TeamCreationOperation(
    TeamSettings teamSettings,
    IDialogDisplayer dialogDisplayer,
    ITeamCloud teamCloud,
    IValidation teamCreationValidation,
    ITeamCreationFinalizer teamCreationFinalizer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        if (!teamCreationValidation.IsValid())
        {
            yield return teamCreationValidation.ShowInvalidReason();
            yield break;
        }
        var confirm = new EnumeratorResult<bool>();
        yield return ShowConfirmationDialog(teamSettings.Name ?? "", confirm);
        if (!confirm.value)
            yield break;
        dialogDisplayer.ShowWaitMessage();
        yield return new Fiber.OnExit(dialogDisplayer.CloseWaitMessage);
        var creation = new EnumeratorResult<ITeamCreationResult>();
        yield return CreateTeamInCloud(creation);
        result.value = creation.value.DidCompleteWithoutErrors();
        if (result.value)
            teamCreationFinalizer.OnTeamCreated();
    }

    public IEnumerator ShowConfirmationDialog(string teamName, EnumeratorResult<bool> confirmDialogResult) =>
        dialogDisplayer.ShowConfirmationDialog(
            L.Get("Create team?"),
            string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Do you want to create a team with the name {0}?"),
                teamName
            ),
            confirmDialogResult
        );

    public IEnumerator CreateTeamInCloud(EnumeratorResult<ITeamCreationResult> creation) =>
        CloudRetry.Run(
            attempt => teamCloud.CreateTeam(teamSettings, attempt),
            cloudErrorHandlerFactory.CreateTeamCreationCloudErrorHandler,
            creation
        );
}
