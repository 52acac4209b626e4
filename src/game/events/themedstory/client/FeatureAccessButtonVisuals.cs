using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.ViewComponents;
using Orvelind.Engine.Graphics;

namespace ThemedStoryClient;

/// <summary>Paints a button into a themed zone with the picture of the storyline it leads to.</summary>
public sealed class FeatureAccessButtonVisuals : Component, IFeatureAccessButtonExtension
{
    [Authored]
    private UITextureQuad textureQuad = null!;

    [NotAuthored]
    private IThemedStoryFeatureSetupCollection? featureSetups;

    [NotAuthored]
    private StreamingAssetHold? picture;

    public void InjectDependencies(IThemedStoryFeatureSetupCollection featureSetupCollection) =>
        featureSetups = featureSetupCollection;

    /// <remarks>An empty id changes nothing: the button itself hides.</remarks>
    public void HandleStorylineChanged(string storylineId)
    {
        if (storylineId.Length == 0)
            return;
        if (featureSetups?.GetFeatureSetupForStorylineId(storylineId) is not ThemedStoryFeatureSetup setup)
        {
            Log.Warning("ThemedStory", () => $"The access button has no setup for '{storylineId}'; no picture.");
            return;
        }
        var texture = setup.ZoneSwitchButtonTextureAsset;
        var earlier = picture;
        // Beside whatever else shows the same picture, and loaded before the earlier one lets go, so that the same
        // storyline again keeps its picture.
        picture = StreamingAssetHold.Load(
            texture,
            () =>
            {
                if (textureQuad.IsAlive())
                    textureQuad.SetTexture(texture.GetAsset<Texture>());
            }
        );
        earlier?.Release();
        textureQuad.SetTexture(texture.GetAsset<Texture>());
    }

    protected override void OnDestroy()
    {
        picture?.Release();
        picture = null;
    }
}

/// <summary>Gives every access button's visuals the feature setups as it is made.</summary>
public sealed class ZoneSwitchButtonVisualsController(IThemedStoryFeatureSetupCollection featureSetupCollection)
    : ComponentLifecycleHandler<FeatureAccessButtonVisuals>
{
    protected override void InitializeComponent(FeatureAccessButtonVisuals component) =>
        component.InjectDependencies(featureSetupCollection);
}
