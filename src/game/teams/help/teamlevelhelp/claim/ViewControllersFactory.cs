using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Makes the controllers of the claim's views.</summary>
public sealed class ViewControllersFactory(
    IViewProvider viewProvider,
    IVisualInventory visualInventory,
    ILevelHelpRequestButtonControllerFactory buttonControllers,
    IOpenTeamViewFlow openTeamViewFlow
)
{
    public IClaimLevelHelpsViewController CreateClaimLevelHelpsViewController(
        ILevelHelpRequestChatMessage request,
        int starsGranted
    ) => CreateClaimLevelHelpsViewController(request.GetFirstSuccessfulAttempt()?.Profile.Name ?? "", starsGranted);

    /// <summary>The claim's view of a help granted before, as one whose claim was answered at the garden's rest.</summary>
    public IClaimLevelHelpsViewController CreateClaimLevelHelpsViewController(string helper, int starsGranted) =>
        new ClaimLevelHelpsViewController(helper, viewProvider, visualInventory, starsGranted);

    public IAllAttemptsFailedViewController CreateAllAttemptsFailedViewController() =>
        new AllAttemptsFailedViewController(viewProvider, buttonControllers);

    /// <summary>The intro shows through the given presenter, the placement's, so that the placement counts it.</summary>
    public ILevelHelpIntroViewController CreateLevelHelpIntroViewController(IViewPresenter viewPresenter) =>
        new LevelHelpIntroViewController(viewPresenter, viewProvider, openTeamViewFlow);
}
