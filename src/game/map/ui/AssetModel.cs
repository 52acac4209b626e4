namespace Moravel.Map;

/// <summary>The templates of the map's own views.</summary>
public interface IAssetModel
{
    MainMapButtonsView CreateMainMapButtonsView();

    /// <summary>Copies the map's buttons view ahead, inactive, for the next <see cref="CreateMainMapButtonsView"/>.</summary>
    void PrepareMainMapButtonsView();

    // >> GetActivateChoosePropIndicatorView, GetChoosePropView, GetSelectedProp, GetChoosePropSettings

    QuitGameFromMapView CreateQuitGameFromMapView();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public const string MainMapButtonsViewPath = "RurezeMap/MainMapButtonsView";
    public const string QuitGameFromMapViewPath = "RurezeMap/QuitGameFromMapView";

    public MainMapButtonsView CreateMainMapButtonsView() =>
        Template.Copy(Resources.Require<MainMapButtonsView>(MainMapButtonsViewPath));

    public void PrepareMainMapButtonsView() =>
        Template.PrepareCopy(Resources.Require<MainMapButtonsView>(MainMapButtonsViewPath).SceneObject);

    public QuitGameFromMapView CreateQuitGameFromMapView() =>
        Template.Copy(Resources.Require<QuitGameFromMapView>(QuitGameFromMapViewPath));
}
