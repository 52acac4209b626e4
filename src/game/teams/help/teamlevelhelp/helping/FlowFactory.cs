/*
 * Wires up one help: the flow and its level player are new each time, while the services passed to
 * them are shared by all helps.
 */
using CorvaneModules.LevelHelps;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Makes a new flow, and a new level player, for every press of a help button.</summary>
public sealed class FlowFactory(
    ILevelPlayer levelPlayer,
    PendingOpenTeamViewState pendingOpenTeamView,
    ITeamOperations teamOperations,
    IConfigGetter<TeamLevelHelpsConfig> configGetter,
    IPersistedAttemptHandler persistedAttempts,
    IDialogDisplayer dialogDisplayer
)
{
    /// <summary>
    /// Both objects need the same data and attempt record: the player stores the attempt under the
    /// request's id, and the flow settles it by that id.
    /// </summary>
    public ITeamLevelHelpFlow CreateTeamLevelHelpFlow(TeamLevelHelpData data) =>
        new TeamLevelHelpFlow(
            data,
            new TeamLevelHelpLevelPlayer(data, pendingOpenTeamView, levelPlayer, configGetter, persistedAttempts),
            teamOperations,
            dialogDisplayer,
            persistedAttempts
        );
}
