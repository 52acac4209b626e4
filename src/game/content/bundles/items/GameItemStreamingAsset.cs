/*
 * Adapts streaming assets to the looks of items. LoadAsset collects callbacks and starts a load if
 * none is running; the AssetChanged handler then waits for a live asset and releases the callbacks
 * together. The model and texture classes add typed access on top, which gives null until the
 * asset is loaded.
 */
using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.GameItemAssets;

/// <summary>A look that is streamed; however many ask for it meanwhile, it is loaded once.</summary>
public class GameItemStreamingAsset(IStreamingAsset streamingAsset) : IGameItemAsset
{
    private bool isLoading;
    private Action? waiting;

    public IStreamingAsset StreamingAsset => streamingAsset;

    public bool IsAssetLoaded() => streamingAsset.Asset.IsAlive();

    public void LoadAsset(Action onAssetLoaded)
    {
        waiting += onAssetLoaded;
        if (isLoading)
            return;
        isLoading = true;
        // Subscribed before Load, so that a change raised during that call is not missed.
        streamingAsset.AssetChanged += OnAssetChanged;
        streamingAsset.Load();
    }

    private void OnAssetChanged()
    {
        // A change without a live asset is passed over; the subscription and the callbacks stay
        // for a later one.
        if (!IsAssetLoaded())
            return;
        isLoading = false;
        streamingAsset.AssetChanged -= OnAssetChanged;
        // Cleared before the callbacks run, so one that calls LoadAsset again starts a new round
        // instead of having its callback wiped.
        var served = waiting;
        waiting = null;
        served?.Invoke();
    }
}

/// <summary>A streamed model.</summary>
public sealed class GameItemModelStreamingAsset(IStreamingAsset streamingAsset, IModelAssetAnimationProvider animations)
    : GameItemStreamingAsset(streamingAsset),
        IGameItemModelAsset
{
    public SceneObject? GetModelTemplate() => IsAssetLoaded() ? StreamingAsset.Asset as SceneObject : null;

    public Clip? GetAnimationClip(ModelAssetAnimationType modelAssetAnimationType) =>
        animations.GetAnimationClip(modelAssetAnimationType);

    public string? GetAnimationName(ModelAssetAnimationType modelAssetAnimationType) =>
        animations.GetAnimationName(modelAssetAnimationType);
}

/// <summary>A streamed picture.</summary>
public sealed class GameItemTextureStreamingAsset(IStreamingAsset streamingAsset)
    : GameItemStreamingAsset(streamingAsset),
        IGameItemTextureAsset
{
    public Texture? GetTextureAsset() => IsAssetLoaded() ? StreamingAsset.Asset as Texture : null;
}
