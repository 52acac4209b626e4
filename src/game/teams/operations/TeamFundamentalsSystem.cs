using CorvaneModules.Foundation;

namespace CorvaneModules.TeamFundamentals;

/// <summary>What every team module shares: the events, the team clock, the dialogs and the error handlers.</summary>
public sealed record TeamFundamentalsSystem(
    ITeamEvents TeamEvents,
    ITime Time,
    IDialogDisplayer DialogDisplayer,
    ICloudErrorHandlerFactory CloudErrorHandlerFactory
) : ISystem;
