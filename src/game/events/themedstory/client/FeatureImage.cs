using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Graphics;

namespace ThemedStoryClient;

/// <summary>Shows a storyline's streamed picture in a view, and the picture again whenever it arrives or changes.</summary>
public static class FeatureImage
{
    public static void Show(StreamingAsset texture, UITextureQuad? image)
    {
        if (image == null)
            return;
        texture.Load();
        texture.AssetChanged = () =>
        {
            if (image.IsAlive())
                image.SetTexture(texture.GetAsset<Texture>());
        };
        image.SetTexture(texture.GetAsset<Texture>());
    }
}
