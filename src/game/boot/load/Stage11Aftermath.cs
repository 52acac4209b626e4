namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 11: what follows a won level.</summary>
    private void LoadAftermath()
    {
        // >> CoinAftermathRules, CoinsAftermathFactory, featured widget factory (pending), RewardExtractor, AftermathSystemBuilder
    }
}
