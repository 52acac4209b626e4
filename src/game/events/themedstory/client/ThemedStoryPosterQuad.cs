using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Graphics;

namespace ThemedStoryClient;

/// <summary>Shows a themed event's poster, which ships as a picture of its own, in a quad of a built-in view.</summary>
public sealed class ThemedStoryPosterQuad : Component
{
    [Authored, Required, StreamingAssetGroup(ThemedStoryFeatureSetup.PictureGroup)]
    private StreamingAsset picture = new();

    [Authored, Required]
    private UITextureQuad quad = null!;

    protected override void OnEnable()
    {
        picture.AssetChanged = () =>
        {
            if (quad.IsAlive())
                quad.SetTexture(picture.GetAsset<Texture>());
        };
        picture.Load();
        quad.SetTexture(picture.GetAsset<Texture>());
    }
}
