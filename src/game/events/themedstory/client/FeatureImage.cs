using System.Runtime.CompilerServices;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Graphics;

namespace ThemedStoryClient;

/// <summary>Shows a storyline's streamed picture in a view, and the picture again whenever it arrives or changes.</summary>
public static class FeatureImage
{
    private static readonly ConditionalWeakTable<UITextureQuad, Following> Followed = new();

    /// <remarks>
    /// A quad follows only the picture that it shows now, beside whatever else shows the same picture. The storyline's
    /// asset outlives every view, so it reaches the quad only weakly: a closed view is not kept alive by it, and the
    /// callback goes at the next change once the quad has gone with its view.
    /// </remarks>
    public static void Show(StreamingAsset texture, UITextureQuad? image)
    {
        if (image == null)
            return;
        if (Followed.TryGetValue(image, out var earlier))
            earlier.Asset.AssetChanged -= earlier.Changed;
        texture.Load();
        var shown = new WeakReference<UITextureQuad>(image);
        Action? changed = null;
        changed = () =>
        {
            if (shown.TryGetTarget(out var quad) && quad.IsAlive())
                quad.SetTexture(texture.GetAsset<Texture>());
            else
                texture.AssetChanged -= changed;
        };
        texture.AssetChanged += changed;
        Followed.AddOrUpdate(image, new(texture, changed));
        image.SetTexture(texture.GetAsset<Texture>());
    }

    private sealed record Following(StreamingAsset Asset, Action Changed);
}
