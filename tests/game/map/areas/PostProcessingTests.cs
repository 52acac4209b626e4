using CorvaneModules.PostProcessing;
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Map.Areas;

/// <summary>The map camera's moods: nothing until a story action installs effects, then the profile that was set last.</summary>
public sealed class PostProcessingTests : IDisposable
{
    private readonly MapPostProcessingRenderer renderer;
    private readonly PostProcessingEffects effects = new(
        new SaturationEffect(),
        new VignetteEffect(),
        new ColorOperationVignetteEffect()
    );

    public PostProcessingTests()
    {
        SceneLoop.Reset();
        BuiltContent.Mount();
        var holder = new SceneObject("Camera");
        renderer = holder.Add<MapPostProcessingRenderer>();
        renderer.postProcessingMaterial = new Material("Map/PostProcess");
    }

    public void Dispose() => SceneLoop.Reset();

    private static MapPostProcessingProfile Memory() =>
        new()
        {
            saturationSettings = { enabled = true, saturation = 0.35f },
            vignetteSettings = { enabled = true, intensity = 0.5f },
        };

    [Fact]
    public void TheGardensProfileListsItsThreeEffectsInOrderInOneList()
    {
        var profile = Memory();
        var first = profile.GetEffectSettings();
        Assert.Equal<object>(
            [profile.vignetteSettings, profile.colorOperationVignetteSettings, profile.saturationSettings],
            first
        );
        Assert.Same(first, profile.GetEffectSettings());
        Assert.Same(profile.saturationSettings, profile.GetEffectSettings(typeof(SaturationSettings)));
    }

    [Fact]
    public void ThePassStandsAsideUntilEffectsAreInstalled()
    {
        renderer.SetPostProcessingProfile(Memory());
        Assert.False(renderer.IsEnabled);
        Assert.False(renderer.RuntimeMaterial.Values.HasKeyword("SATURATION"));

        renderer.SetPostProcessingEffects(effects);
        Assert.True(renderer.IsEnabled);
        Assert.True(renderer.RuntimeMaterial.Values.HasKeyword("SATURATION"));
        Assert.True(renderer.RuntimeMaterial.Values.HasKeyword("VIGNETTE"));
        Assert.False(renderer.RuntimeMaterial.Values.HasKeyword("COLOR_VIGNETTE"));
        Assert.Equal(0.35f, renderer.RuntimeMaterial.Values.GetFloat("_Saturation"));
    }

    [Fact]
    public void NoProfileKeepsTheLastAndAnEverydayProfileTurnsEverythingOff()
    {
        renderer.SetPostProcessingEffects(effects);
        var memory = Memory();
        renderer.SetPostProcessingProfile(memory);
        renderer.SetPostProcessingProfile(null);
        Assert.Same(memory, renderer.Profile);

        renderer.SetPostProcessingProfile(new MapPostProcessingProfile());
        Assert.False(renderer.IsEnabled);
        Assert.NotSame(renderer.postProcessingMaterial, renderer.RuntimeMaterial);
    }
}
