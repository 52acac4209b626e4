using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeActions;

/// <summary>What a story picture shows while its image has not arrived.</summary>
public static class StoryTextures
{
    public static Texture Black { get; } = Texture.Solid(Color.Black, "Black");

    /// <summary>The downloaded picture; without a download controller, as on a rehearsal, the built-in one.</summary>
    public static Texture? Of(StreamingAsset? asset) => Of<Texture>(asset);

    /// <inheritdoc cref="Of(StreamingAsset?)"/>
    public static T? Of<T>(StreamingAsset? asset)
        where T : EngineObject =>
        asset?.GetAsset<T>()
        ?? (StreamingAssetDependencies.Instance == null ? Resources.Load<T>(asset?.Source.Guid) : null);
}
