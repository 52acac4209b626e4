using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Wardrobes;

/// <summary>A flow that buys an outfit; it may ask to close the wardrobe screen as it starts.</summary>
public interface IPurchaseOutfitFlow : IFlow
{
    bool ShouldHideMainView();
}

public interface IWardrobeFlowFactory
{
    IPurchaseOutfitFlow CreatePurchaseOutfitFlow(Wardrobe wardrobe, Outfit outfit);

    /// <summary>The celebration of a new outfit, after a delay in seconds.</summary>
    IFlow CreateOutfitUnlockedFlow(Wardrobe wardrobe, Outfit outfit, float delay);
}

/// <inheritdoc/>
/// <remarks>A route outside the wardrobe that sells the outfit replaces the wardrobe's own purchase entirely.</remarks>
public sealed class WardrobeFlowFactory(
    IUIController uiController,
    IAssetModelFactory assetModelFactory,
    IOutfitPurchaseFlowFactory purchaseFlowFactory,
    ICustomPurchaseProvider customPurchaseProvider,
    IWardrobeModel model
) : IWardrobeFlowFactory
{
    public IPurchaseOutfitFlow CreatePurchaseOutfitFlow(Wardrobe wardrobe, Outfit outfit) =>
        customPurchaseProvider.CreatePurchaseFlow(wardrobe, outfit)
        ?? new PurchaseOutfitFlow(wardrobe, outfit, model, purchaseFlowFactory);

    public IFlow CreateOutfitUnlockedFlow(Wardrobe wardrobe, Outfit outfit, float delay) =>
        new OutfitUnlockedFlow(uiController, assetModelFactory, wardrobe, outfit, delay);
}

/// <summary>Starts the purchase of an outfit above the wardrobe screen.</summary>
public interface IFlowRunner
{
    /// <summary>With whether the flow wants the wardrobe screen closed.</summary>
    event Action<bool> PurchaseOutfitFlowStarted;

    void RunPurchaseOutfitFlow(WardrobeOutfitPair pair);
}

/// <inheritdoc/>
public sealed class FlowRunner(IFlowStack flowStack, IWardrobeFlowFactory flowFactory) : IFlowRunner
{
    public event Action<bool> PurchaseOutfitFlowStarted = delegate { };

    public void RunPurchaseOutfitFlow(WardrobeOutfitPair pair)
    {
        var flow = flowFactory.CreatePurchaseOutfitFlow(pair.Wardrobe, pair.Outfit);
        flowStack.Push(flow);
        PurchaseOutfitFlowStarted(flow.ShouldHideMainView());
    }
}
