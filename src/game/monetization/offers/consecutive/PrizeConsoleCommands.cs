using CorvaneModules.BriskUi;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>Lets a developer celebrate any prize from the console, as a chain's last purchase would.</summary>
public sealed class PrizeConsoleCommands : BaseCommandHandler
{
    private static IPrizeAssetDataFactory? prizes;
    private static IViewPresenter? views;
    private static readonly Fiber Showing = new();

    public static void Inject(IPrizeAssetDataFactory prizeAssetDataFactory, IViewPresenter viewPresenter) =>
        (prizes, views) = (prizeAssetDataFactory, viewPresenter);

    [CommandHandler(
        Name = "Offers.ShowPrize",
        Description = "Shows the final-prize view of a pet type, an outfit (Wardrobe.CHARACTER.OUTFIT) or pet_list."
    )]
    public static void ShowPrize(string prizeId)
    {
        if (prizes is null || views is null)
            return;
        var data = prizes.GetPrizeAssetData(prizeId, "console");
        if (data is null)
            Log($"No provider knows the prize {prizeId}.");
        Showing.Start(new ConsecutiveOffersFinalPrizeViewController(views, new AssetModel(), data).ShowView());
    }
}
