/*
 * Supplies the creation's own steps to TeamCloudOperation: the validation and question before the
 * call, the cloud call, the error handler, and the payment after success. The same TeamSettings
 * object is used for the question and for the call.
 */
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
) : TeamCloudOperation<ITeamCreationResult>(dialogDisplayer)
{
    /// <summary>
    /// Hides the constructor parameter of the same name, so the methods below use this field and
    /// the parameter is not captured as well.
    /// </summary>
    private readonly IDialogDisplayer dialogDisplayer = dialogDisplayer;

    /// <summary>
    /// Validation runs when this method is called, not when the routine is first stepped. On
    /// invalid settings goOn is left unwritten and only the reason is shown.
    /// </summary>
    protected override IEnumerator BeforeTheCall(EnumeratorResult<bool> goOn) =>
        teamCreationValidation.IsValid()
            ? ShowConfirmationDialog(teamSettings.Name ?? "", goOn)
            : teamCreationValidation.ShowInvalidReason();

    protected override IEnumerator AfterSuccess(ITeamCreationResult creation)
    {
        // Runs when the routine is stepped, since the yield makes this method an iterator; calling
        // it without stepping it would charge nothing.
        teamCreationFinalizer.OnTeamCreated();
        yield break;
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

    protected override IEnumerator CallCloud(EnumeratorResult<ITeamCreationResult> reply) =>
        teamCloud.CreateTeam(teamSettings, reply);

    protected override ICloudErrorHandler NewErrorHandler() =>
        cloudErrorHandlerFactory.CreateTeamCreationCloudErrorHandler();
}
