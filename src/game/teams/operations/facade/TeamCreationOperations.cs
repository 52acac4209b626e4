/*
 * Wires up team creation: each call builds a new validation and, for CreateTeam, a new operation
 * with its finalizer, and returns the operation's routine.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class TeamCreationOperations(
    ITeamCloud teamCloud,
    ITeamEditDetails teamEditDetails,
    IInventoryManager inventoryManager,
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : ITeamCreationOperations
{
    /// <summary>
    /// Uses the same validation factory as CreateTeam, so a screen that asks here first is answered
    /// by the same rules.
    /// </summary>
    public bool CanCreateTeam(TeamSettings teamSettings) => GetTeamCreationValidation(teamSettings).IsValid();

    public IEnumerator CreateTeam(TeamSettings teamSettings, EnumeratorResult<bool> result) =>
        new TeamCreationOperation(
            teamSettings,
            dialogDisplayer,
            teamCloud,
            GetTeamCreationValidation(teamSettings),
            new TeamCreationFinalizer(inventoryManager, teamEditDetails, teamEvents),
            cloudErrorHandlerFactory
        ).Execute(result);

    /// <summary>
    /// A new validation per call ties it to the settings passed in, so nothing carries over from an
    /// earlier check.
    /// </summary>
    public TeamCreationValidation GetTeamCreationValidation(TeamSettings teamSettings) =>
        new(teamSettings, inventoryManager, teamEditDetails, dialogDisplayer);
}
