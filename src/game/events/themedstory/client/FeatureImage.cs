using System.Runtime.CompilerServices;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Graphics;

namespace ThemedStoryClient;

/// <summary>Shows a storyline's streamed picture in a view, and the picture again whenever it arrives or changes.</summary>
public static class FeatureImage
{
    private static readonly ConditionalWeakTable<UITextureQuad, StreamingAssetHold> Held = new();

    /// <remarks>
    /// A quad holds only the picture that it shows now, beside whatever else shows the same picture, and lets go of it
    /// when it shows another or is destroyed with its view. The storyline's asset outlives every view, so it reaches
    /// the quad only weakly: a closed view is not kept alive by it.
    /// </remarks>
    public static void Show(StreamingAsset texture, UITextureQuad? image)
    {
        if (image == null)
            return;
        var shown = new WeakReference<UITextureQuad>(image);
        StreamingAssetHold? hold = null;
        hold = StreamingAssetHold.Load(
            texture,
            () =>
            {
                if (shown.TryGetTarget(out var quad) && quad.IsAlive())
                    quad.SetTexture(texture.GetAsset<Texture>());
                else
                    hold?.Release();
            }
        );
        // Loaded before the earlier showing lets go, so that a quad that shows the same picture again keeps it.
        if (Held.TryGetValue(image, out var earlier))
        {
            image.Destroyed -= earlier.Release;
            earlier.Release();
        }
        Held.AddOrUpdate(image, hold);
        image.Destroyed += hold.Release;
        image.SetTexture(texture.GetAsset<Texture>());
    }
}
