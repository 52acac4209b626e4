/*
 * Makes the map's views by copying templates that are looked up by path in the resources. A call
 * gives a new copy, so closing one view leaves the template as it was for the next.
 */
namespace Moravel.Map;

/// <summary>The templates of the map's own views.</summary>
public interface IAssetModel
{
    MainMapButtonsView CreateMainMapButtonsView();

    // >> GetActivateChoosePropIndicatorView, GetChoosePropView, GetSelectedProp, GetChoosePropSettings

    QuitGameFromMapView CreateQuitGameFromMapView();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    /// <summary>
    /// Must match the template's place in the resources, which the compiler can't check.
    /// </summary>
    public const string MainMapButtonsViewPath = "RurezeMap/MainMapButtonsView";
    public const string QuitGameFromMapViewPath = "RurezeMap/QuitGameFromMapView";

    public MainMapButtonsView CreateMainMapButtonsView() =>
        Template.Copy(Resources.Require<MainMapButtonsView>(MainMapButtonsViewPath));

    public QuitGameFromMapView CreateQuitGameFromMapView() =>
        Template.Copy(Resources.Require<QuitGameFromMapView>(QuitGameFromMapViewPath));
}
