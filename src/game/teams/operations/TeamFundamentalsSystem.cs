using CorvaneModules.Foundation;

namespace CorvaneModules.TeamFundamentals;

/// <summary>What every team module shares: the operations, the dialogs, the events and the team clock.</summary>
public sealed record TeamFundamentalsSystem(
    ITeamOperations teamOperations,
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents,
    ITime time
) : ISystem;
