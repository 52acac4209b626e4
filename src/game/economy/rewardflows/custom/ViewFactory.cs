using CorvaneModules.BriskUi;
using CorvaneModules.CustomRewardFlows.Assets;

namespace Moravel.CustomRewardFlows;

public interface IViewFactory
{
    IBasicRewardView CreateBaseRewardView(bool shouldBlockOtherViews);
    IDoubleUpRewardOfferView CreateDoubleUpRewardOfferView(bool shouldBlockOtherViews);

    /// <summary>The coin shop's own word that the store cannot be reached, over whatever is shown.</summary>
    void ShowStoreError();
}

/// <summary>Creates the views of the game's reward flows and shows them at once.</summary>
public sealed class ViewFactory(IAssetModel assets, IUIViewManager viewManager) : IViewFactory
{
    public IBasicRewardView CreateBaseRewardView(bool shouldBlockOtherViews)
    {
        var view = assets.CreateBasicRewardView();
        view.BlockOtherViews = shouldBlockOtherViews;
        viewManager.ShowViewInstance(view);
        return view;
    }

    public IDoubleUpRewardOfferView CreateDoubleUpRewardOfferView(bool shouldBlockOtherViews)
    {
        var view = assets.CreateDoubleUpRewardOfferView();
        view.BlockOtherViews = shouldBlockOtherViews;
        viewManager.ShowViewInstance(view);
        return view;
    }

    public void ShowStoreError()
    {
        var error = new CorvaneModules.GameCore.Shop.AssetModel().CreateShopViewError();
        viewManager.ShowViewInstance(error);
        error.Initialize();
    }
}
