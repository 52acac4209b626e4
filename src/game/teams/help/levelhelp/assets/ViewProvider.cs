/*
 * Builds the missing-assets view from the resources model, has the view manager show it, and
 * returns that same instance to the caller.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.LevelHelps.Assets;

/// <summary>Shows the help's built-in views.</summary>
public interface IViewProvider
{
    IMissingAssetsView ShowMissingAssetsView();
}

/// <inheritdoc/>
public sealed class ViewProvider(IResourcesAssetModel resourcesAssetModel, IUIViewManager viewManager) : IViewProvider
{
    public IMissingAssetsView ShowMissingAssetsView()
    {
        var view =
            resourcesAssetModel.CreateLevelHelpsMissingAssetsView()
            ?? throw new InvalidDataException("The level help's missing-assets view has no view on it");
        // Reached only with a view in hand, as a null from the model throws first.
        viewManager.ShowViewInstance(view);
        return view;
    }
}
