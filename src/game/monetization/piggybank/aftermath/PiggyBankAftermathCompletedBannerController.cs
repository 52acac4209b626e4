using System.Globalization;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>Fills the vault after a won level's coins, and shows what went in on a banner.</summary>
public sealed class PiggyBankAftermathCompletedBannerController(
    IPiggyBankActivation activation,
    IPiggyBank bank,
    IConfigGetter<PiggyBankConfig> config,
    IAssetModelFactory assetModelFactory
) : IAftermathCompletedFeatureVisualsController
{
    private const string LogCategory = "PiggyBankAftermathCompletedBannerController";

    private PiggyBankAftermathBanner? banner;

    public IEnumerator Run(Transform pivot, IAftermathResult aftermathResult)
    {
        // The bank ignores this while inactive and trims it to the room left.
        bank.AddCoins(aftermathResult.AmountToReceive * config.Get().CoinsMultiplier);
        if (!ShouldRun())
            yield break;
        Log.Debug(
            LogCategory,
            () => string.Format(CultureInfo.InvariantCulture, "Amount to receive: {0}", bank.GetLastCoinsAmountAdded())
        );
        yield return ShowBanner(pivot, bank.GetLastCoinsAmountAdded());
    }

    public bool ShouldRun() => activation.IsActive() && bank.GetLastCoinsAmountAdded() > 0;

    /// <remarks>
    /// The banner stays under the pivot, which goes with the aftermath view; it is known here only while it runs, so that
    /// a closed aftermath view is not kept alive until the next won level.
    /// </remarks>
    public IEnumerator ShowBanner(Transform pivot, int coinsAdded)
    {
        var shown = banner = assetModelFactory.Build().CreatePiggyBankAftermathBanner();
        yield return new Fiber.OnExit(() =>
        {
            if (banner == shown)
                banner = null;
        });
        shown.Transform.SetParent(pivot, keepWorld: false);
        shown.SceneObject.SetLayerRecursively(pivot.SceneObject.Layer);
        shown.Initialize(coinsAdded);
        yield return shown.Run();
    }

    public void Interrupt() => banner?.InterruptAnimation();
}
