namespace CorvaneModules.GameCore.StreamingAssets;

/// <summary>
/// One showing's load of a streamed asset and its listener on the asset's changes, let go of once: a showing that only
/// loaded, or that set the asset's one callback, left a listener on the asset for every opening of its view for as long
/// as the game ran, or took the callback from whatever else showed the same asset.
/// </summary>
public sealed class StreamingAssetHold
{
    private readonly IStreamingAsset asset;
    private readonly Action changed;
    private bool released;

    private StreamingAssetHold(IStreamingAsset asset, Action changed) => (this.asset, this.changed) = (asset, changed);

    /// <summary>Follows the asset's changes with <paramref name="changed"/> beside its other listeners, and loads it.</summary>
    public static StreamingAssetHold Load(IStreamingAsset asset, Action changed)
    {
        var hold = new StreamingAssetHold(asset, changed);
        asset.AssetChanged += changed;
        asset.Load();
        return hold;
    }

    public void Release()
    {
        if (released)
            return;
        released = true;
        asset.AssetChanged -= changed;
        asset.Unload();
    }
}
