/*
 * Adds the asset bundle list to the request factory; the request is signed as the device, so its
 * mode does not depend on a user.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    AssetBundlesGetRequest CreateAssetBundlesGetRequest(AssetBundlesGetParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));
}

/// <summary>Reads the server list of downloadable asset bundles.</summary>
public sealed class AssetBundlesGetRequest(EndpointCall call)
    : EndpointRequest<AssetBundlesGetResult>(call, "/game/v1/asset-bundles/get", AuthenticationMode.Device);
