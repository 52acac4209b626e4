using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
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
        texture.Load();
        texture.AssetChanged = () =>
        {
            if (textureQuad.IsAlive())
                textureQuad.SetTexture(texture.GetAsset<Texture>());
        };
        textureQuad.SetTexture(texture.GetAsset<Texture>());
    }
}

/// <summary>Gives every access button's visuals the feature setups as it is made.</summary>
public sealed class ZoneSwitchButtonVisualsController(IThemedStoryFeatureSetupCollection featureSetupCollection)
    : ComponentLifecycleHandler<FeatureAccessButtonVisuals>
{
    protected override void InitializeComponent(FeatureAccessButtonVisuals component) =>
        component.InjectDependencies(featureSetupCollection);
}
