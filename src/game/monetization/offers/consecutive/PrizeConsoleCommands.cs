/*
 * Opens the final-prize view from a console command; the command method is static, so Inject must
 * first store the controller factory and view presenter in static fields, and until then the
 * command does nothing.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>Lets a developer celebrate any prize from the console, as a chain's last purchase would.</summary>
public sealed class PrizeConsoleCommands : BaseCommandHandler
{
    private static IConsecutiveOfferControllerFactory? controllers;
    private static IViewPresenter? views;
    private static readonly Fiber Showing = new();

    public static void Inject(IConsecutiveOfferControllerFactory controllerFactory, IViewPresenter viewPresenter) =>
        (controllers, views) = (controllerFactory, viewPresenter);

    [CommandHandler(
        Name = "Offers.ShowPrize",
        Description = "Shows the final-prize view of a pet type, an outfit (Wardrobe.CHARACTER.OUTFIT) or pet_list."
    )]
    public static void ShowPrize(string prizeId)
    {
        if (controllers is null || views is null)
            return;
        // The id goes straight to the controller: nothing is bought, and ownership is not checked
        // here.
        Showing.Start(controllers.CreateConsecutiveOffersFinalPrizeViewController(views, prizeId).ShowView());
    }
}
