/*
 * Holds one streamed asset at a time and hands it out as a texture. LoadFromStreamingAsset
 * subscribes Publish to the asset and starts its load. Publish stores the texture before it raises
 * Loaded, and Unload undoes all of this.
 */
using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Graphics;

namespace Moravel.Wardrobes;

/// <summary>Loads a streamed picture and tells when it is there.</summary>
public interface IStreamingAssetTexture
{
    event Action Loaded;

    void LoadFromStreamingAsset(IStreamingAsset? asset);

    void Unload();

    Texture? GetTexture();
}

/// <inheritdoc/>
public sealed class StreamingAssetTexture : IStreamingAssetTexture
{
    private IStreamingAsset? current;
    private Texture? texture;

    public event Action Loaded = delegate { };

    public void LoadFromStreamingAsset(IStreamingAsset? asset)
    {
        // The same asset again is not reloaded: Loaded fires at once if it is there, otherwise on
        // its next AssetChanged.
        if (asset != null && ReferenceEquals(asset, current))
        {
            Publish();
            return;
        }
        Unload();
        current = asset;
        if (asset == null)
            return;
        // Subscribed before Load, so a change raised within Load is not missed.
        asset.AssetChanged += Publish;
        asset.Load();
    }

    public void Unload()
    {
        texture = null;
        if (current == null)
            return;
        current.AssetChanged -= Publish;
        current.Unload();
        current = null;
    }

    public Texture? GetTexture() => texture;

    private void Publish()
    {
        if (current?.Asset is not { } loaded)
            return;
        // An asset that is neither kind leaves null here, and Loaded fires all the same.
        texture = loaded as Texture ?? (loaded as Sprite)?.Texture;
        Loaded();
    }
}

public interface IStreamingAssetTextureFactory
{
    IStreamingAssetTexture CreateStreamingAssetTexture();
}

/// <inheritdoc/>
public sealed class StreamingAssetTextureFactory : IStreamingAssetTextureFactory
{
    public IStreamingAssetTexture CreateStreamingAssetTexture() => new StreamingAssetTexture();
}
