namespace CorvaneModules.ExternalAssets;

/// <summary>Makes the locator of an asset group.</summary>
public interface IAssetLocatorFactory
{
    IAssetLocator CreateLocatorForAssetGroup(string groupId);
}

/// <inheritdoc/>
public sealed class AssetLocatorFactory(
    INormalAssetBundles normalBundleLocator,
    IEmbeddedAssetBundles embeddedBundles,
    IAssetGroupClientRegistry clients
) : IAssetLocatorFactory
{
    private static Func<string, IAssetLocator?>? editorFactoryFunction;

    /// <summary>Lets a tool serve groups from somewhere else; where the function gives null, the bundles serve.</summary>
    public static void SetEditorFactoryFunction(Func<string, IAssetLocator?>? function) =>
        editorFactoryFunction = function;

    public IAssetLocator CreateLocatorForAssetGroup(string groupId) =>
        editorFactoryFunction?.Invoke(groupId)
        ?? new AssetLocatorForRuntime(normalBundleLocator, embeddedBundles, clients.Get(groupId));
}
