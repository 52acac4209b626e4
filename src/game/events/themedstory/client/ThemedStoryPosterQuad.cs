using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.StreamingAssets;

namespace ThemedStoryClient;

/// <summary>Shows a themed event's poster, which ships as a picture of its own, in a quad of a built-in view.</summary>
[Authored]
public sealed class ThemedStoryPosterQuad : Component
{
    [StreamingAssetGroup(ThemedStoryFeatureSetup.PictureGroup)]
    private StreamingAsset picture = new();

    private UITextureQuad quad = null!;

    protected override void OnEnable() => ShowPicture(picture);

    /// <summary>Shows another picture than the template's, such as the poster of the storyline that the view is about.</summary>
    public void ShowPicture(StreamingAsset shown)
    {
        picture = shown;
        FeatureImage.Show(shown, quad);
    }
}
