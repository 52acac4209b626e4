/*
 * Reads the hub's view and setup from fixed resource paths. Each view request copies the template,
 * so closing one hub leaves the template intact, while a setup collection that is not found is
 * replaced by a new default one.
 */
namespace CorvaneModules.LocationHub.Assets;

/// <summary>The location hub's built-in content.</summary>
public interface IAssetModel
{
    LocationHubView CreateLocationHubView();
    ILocationHubSetupCollection GetLocationHubSetupCollection();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public const string ViewPath = "LocationHub/LocationHubView";
    public const string SetupCollectionPath = "LocationHub/LocationHubSetupCollection";

    public LocationHubView CreateLocationHubView() => Template.Copy(Resources.Require<LocationHubView>(ViewPath));

    public ILocationHubSetupCollection GetLocationHubSetupCollection() =>
        Resources.Load<LocationHubSetupCollection>(SetupCollectionPath) ?? new LocationHubSetupCollection();
}
