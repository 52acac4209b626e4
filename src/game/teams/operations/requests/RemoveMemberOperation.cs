/*
 * Puts a confirmation naming the member in front of the cloud call that removes them; the base
 * class gets the displayer as well.
 */
using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The owner removes a member, after saying yes.</summary>
public sealed class RemoveMemberOperation(
    ITeamUser member,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCloudOperation<ICloudRequestResult>(dialogDisplayer)
{
    /// <summary>
    /// Hides the constructor parameter of the same name in the methods below, so that the parameter
    /// is not captured beside the base class's use of it.
    /// </summary>
    private readonly IDialogDisplayer dialogDisplayer = dialogDisplayer;

    /// <summary>
    /// The answer goes straight into goOn.
    /// </summary>
    protected override IEnumerator BeforeTheCall(EnumeratorResult<bool> goOn) =>
        dialogDisplayer.ShowConfirmationDialog(
            L.Get("Remove member?"),
            string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Do you want to remove {0} from your team?"),
                member.Name
            ),
            goOn
        );

    protected override IEnumerator CallCloud(EnumeratorResult<ICloudRequestResult> reply) => RemoveMemberInCloud(reply);

    /// <summary>
    /// The cloud identifies the member by id alone; a null id is sent as an empty string.
    /// </summary>
    private IEnumerator RemoveMemberInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        teamCloud.RemoveMemberFromTeam(member.Id ?? "", reply);

    protected override ICloudErrorHandler NewErrorHandler() =>
        cloudErrorHandlerFactory.CreateTeamRemoveMemberCloudErrorHandler();
}
