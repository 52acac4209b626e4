namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 14: purchases offered along the way.</summary>
    private void LoadOffers()
    {
        // >> the handler that turns bought items into inventory amounts

        // >> quick-shop offers (pending), OutOfMovesQuickPurchasesSystemBuilder
    }
}
