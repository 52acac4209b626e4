/*
 * Supplies the question, cloud call, closing message and error handler for a request to join a
 * closed team. TeamJoinOperation runs it with a throwaway result, so its outcome never counts as
 * having joined.
 */
using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// Asks a closed team's owner to let the player in, after the player agreed; inside a join, whose wait message stands.
/// </summary>
public sealed class AskToJoinTeamOperation(
    ITeam teamToJoin,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCloudOperation<ICloudRequestResult>(waitMessageDisplayer: null)
{
    protected override IEnumerator BeforeTheCall(EnumeratorResult<bool> goOn) => ShowAskToJoinConfirmationDialog(goOn);

    /// <summary>
    /// No team event is raised here, since a sent request does not change the player's membership.
    /// </summary>
    protected override IEnumerator AfterSuccess(ICloudRequestResult asked) => ShowSuccessMessage();

    private IEnumerator ShowAskToJoinConfirmationDialog(EnumeratorResult<bool> result) =>
        dialogDisplayer.ShowConfirmationDialog(
            L.Get("Closed team"),
            Format("{0} is a closed team. Do you want to request to join?"),
            result
        );

    private IEnumerator ShowSuccessMessage() =>
        dialogDisplayer.ShowInfoMessage(
            L.Get("Request sent"),
            Format("Your request to join {0} was sent. You need to wait for the owner to accept you.")
        );

    protected override IEnumerator CallCloud(EnumeratorResult<ICloudRequestResult> reply) => AskToJoinInCloud(reply);

    private IEnumerator AskToJoinInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        teamCloud.AskToJoinTeam(teamToJoin, reply);

    protected override ICloudErrorHandler NewErrorHandler() =>
        cloudErrorHandlerFactory.CreateTeamAskToJoinCloudErrorHandler();

    /// <summary>
    /// The text is translated first and filled in afterwards, so the translation key must keep its
    /// {0}. With a team named Owls, the question begins "Owls is a closed team." A null name leaves
    /// the place empty.
    /// </summary>
    private string Format(string text) => string.Format(CultureInfo.InvariantCulture, L.Get(text), teamToJoin.Name);
}
