using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Asks the team for the configured boosters in the configured tiers.</summary>
public sealed class RequestBoostersOperation(
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ITeamHelpDetails teamHelpDetails,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
    : TeamCallOperation<IRequestHelpsRequestResult>(
        dialogDisplayer,
        reply =>
            teamCloud.RequestBoosters(
                new ItemListConverter().ItemsToString(teamHelpDetails.HelpBoosters),
                teamHelpDetails.BoosterTiers,
                reply
            ),
        cloudErrorHandlerFactory.CreateRequestBoostersCloudErrorHandler
    );
