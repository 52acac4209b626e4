using CorvaneModules.Foundation;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// What every team module shares: the operations, the dialogs, the events and the team clock, and the error handlers
/// for the screens' own reads.
/// </summary>
public sealed record TeamFundamentalsSystem(
    ITeamOperations teamOperations,
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents,
    ITime time,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : ISystem;
