/*
 * Builds the selector view from a fresh asset model and hands it to the presenter.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IViewProvider"/>
public sealed class ViewProvider(IAssetModelFactory assetModelFactory, IViewPresenter viewPresenter) : IViewProvider
{
    public IRequestSelectorView ShowRequestSelectorView()
    {
        var view = assetModelFactory.Build().CreateRequestSelectorView();
        // The cast throws if the asset's component is another implementation of the interface.
        viewPresenter.ShowViewInstance((RequestSelectorView)view);
        return view;
    }
}
