/*
 * Drives the post-processing renderer on a bare camera object and reads the outcome from the
 * keywords and numbers of its runtime material. A profile holds the settings and the installed
 * effects carry them to the material, so a profile without effects leaves the pass off. Pausing
 * blends the paused profile over the current one as the SceneLoop steps, and works without
 * installed effects.
 */
using CorvaneModules.PostProcessing;
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Map.Areas;

/// <summary>The map camera's moods: nothing until a story action installs effects, then the profile that was set last.</summary>
public sealed class PostProcessingTests : FreshStaticState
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

    /// <summary>
    /// The nested initialisers change the settings objects that the profile already holds. The
    /// colour operation vignette is left as it comes, which is why its keyword is expected to be
    /// off.
    /// </summary>
    private static MapPostProcessingProfile Memory() =>
        new()
        {
            saturationSettings = { enabled = true, saturation = 0.35f },
            vignetteSettings = { enabled = true, radius = 1.5f },
        };

    [Fact]
    public void TheGardensProfileListsItsThreeEffectsInOrderInOneList()
    {
        var profile = Memory();
        var first = profile.GetEffectSettings();
        // The list follows the profile's own order, not that of the effects above, and includes
        // the colour operation vignette although Memory does not enable it.
        Assert.Equal<object>(
            [profile.vignetteSettings, profile.colorOperationVignetteSettings, profile.saturationSettings],
            first
        );
        // The second call hands out the same list, so a caller that altered it would alter it for
        // later callers too.
        Assert.Same(first, profile.GetEffectSettings());
        Assert.Same(profile.saturationSettings, profile.GetEffectSettings(typeof(SaturationSettings)));
    }

    [Fact]
    public void ThePassStandsAsideUntilEffectsAreInstalled()
    {
        // The profile is set before the effects on purpose: the renderer must remember it and
        // apply it once they arrive, without being given it again.
        renderer.SetPostProcessingProfile(Memory());
        Assert.False(renderer.IsEnabled);
        Assert.False(renderer.RuntimeMaterial.Values.HasKeyword("POST_SATURATION_ENABLED"));

        renderer.SetPostProcessingEffects(effects);
        Assert.True(renderer.IsEnabled);
        Assert.True(renderer.RuntimeMaterial.Values.HasKeyword("POST_SATURATION_ENABLED"));
        Assert.True(renderer.RuntimeMaterial.Values.HasKeyword("POST_VIGNETTE_ENABLED"));
        Assert.False(renderer.RuntimeMaterial.Values.HasKeyword("POST_COLOR_OPERATION_VIGNETTE_ENABLED"));
        Assert.Equal(0.35f, renderer.RuntimeMaterial.Values.GetFloat("_Saturation"));
    }

    [Fact]
    public void NoProfileKeepsTheLastAndAnEverydayProfileTurnsEverythingOff()
    {
        renderer.SetPostProcessingEffects(effects);
        var memory = Memory();
        renderer.SetPostProcessingProfile(memory);
        // Null means no change here; to turn the effects off, pass a profile with nothing enabled,
        // as below.
        renderer.SetPostProcessingProfile(null);
        Assert.Same(memory, renderer.Profile);

        renderer.SetPostProcessingProfile(new MapPostProcessingProfile());
        Assert.False(renderer.IsEnabled);
        // The renderer writes to a material of its own, so the assigned one does not take on a
        // mood's values.
        Assert.NotSame(renderer.postProcessingMaterial, renderer.RuntimeMaterial);
    }

    [Fact]
    public void APauseFadesTheGreyAndTheRimInOverTheMoodAndOutAgain()
    {
        renderer.pausedPostProcessingProfile = new MapPostProcessingProfile
        {
            saturationSettings = { enabled = true, saturation = 0.4f },
            vignetteSettings =
            {
                enabled = true,
                radius = 1.8f,
                blendMode = VignetteBlendMode.Multiply,
            },
        };
        renderer.pauseFadeSeconds = 0.5f;
        renderer.SetPostProcessingProfile(Memory());
        Assert.False(renderer.IsEnabled);

        // No story action has installed effects: the pause brings its own.
        renderer.Paused = true;
        // A quarter of a second out of the half-second fade gives a share of 0.5, and a saturation
        // midway between 0.35 and 0.4, which is 0.375.
        SceneLoop.Step(0.25f);
        Assert.True(renderer.IsEnabled);
        // The same values object is read until the end of the test, so the renderer must keep its
        // runtime material through the fades.
        var values = renderer.RuntimeMaterial.Values;
        Assert.Equal(0.5f, renderer.PausedShare, 3);
        Assert.Equal((0.35f + 0.4f) / 2, values.GetFloat("_Saturation"), 3);
        // A blend mode has no midpoint; at half the fade the paused profile's mode is already in
        // use.
        Assert.True(values.HasKeyword("VIGNETTE_BLENDMODE_MULTIPLY"));

        // The fade has now had 0.75 seconds of its 0.5, so the share must stop at 1 and the values
        // land exactly on the paused profile.
        SceneLoop.Step(0.5f);
        Assert.True(renderer.IsEnabled);
        Assert.Equal(0.4f, values.GetFloat("_Saturation"), 3);
        Assert.Equal(1.8f, values.GetFloat("_VignetteRadius"), 3);

        renderer.Paused = false;
        SceneLoop.Step(0.6f);
        // The pass was off before the pause but stays on after it, now showing the mood's own
        // numbers, though no effects were installed from outside.
        Assert.True(renderer.IsEnabled);
        Assert.Equal(0.35f, values.GetFloat("_Saturation"), 3);
        Assert.Equal(1.5f, values.GetFloat("_VignetteRadius"), 3);
        Assert.False(values.HasKeyword("VIGNETTE_BLENDMODE_MULTIPLY"));
    }
}
