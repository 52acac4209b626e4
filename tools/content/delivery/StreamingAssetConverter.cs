using CorvaneModules.GameCore.StreamingAssets;

namespace Orvelind.Tools.Content;

/// <summary>Reads a streaming asset from its resource path, and checks that something is there.</summary>
public sealed class StreamingAssetConverter : IConverter
{
    public object? Convert(Node node, Type type, Binder binder)
    {
        if (
            node is not ScalarNode { IsNull: false, Value: var guid }
            || (type != typeof(StreamingAsset) && type != typeof(AssetReference))
        )
            return null;
        var build = binder.Build;
        // A guid is hashed as it is written, so unlike other paths it minds its case.
        build.Link(
            node.At,
            () =>
            {
                var streamed = build.Resources.Where(resource =>
                    resource.Bundle == null || build.Bundles[resource.Bundle].Id.Id == resource.Path
                );
                if (!streamed.Any(resource => resource.Path == guid))
                    throw node.At.Unknown("streamed asset", guid, streamed.Select(resource => resource.Path));
            }
        );
        return type == typeof(StreamingAsset) ? new StreamingAsset(guid) : new AssetReference(guid);
    }
}
