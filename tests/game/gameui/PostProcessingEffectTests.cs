/*
 * Checks how post-processing settings end up as keywords and values on a material. A test fills a
 * Profile with settings, lets PostProcessingEffects apply it, and reads the material back through
 * On and Values. The test framework makes a new instance of the class for each test, so the
 * material starts without keywords or values from another test. Several tests switch keywords on
 * first, to prove that applying a profile also clears them.
 */
using CorvaneModules.PostProcessing;
using Orvelind.Engine.Graphics;

namespace Orvelind.Game.Tests;

/// <summary>Profiles become keywords and values of a pass's material, one effect at a time, found by exact type.</summary>
public sealed class PostProcessingEffectTests
{
    private readonly Material material = new();
    private readonly PostProcessingEffects effects = new(
        new SaturationEffect(),
        new VignetteEffect(),
        new ColorOperationVignetteEffect()
    );

    /// <summary>
    /// Returns the settings in the order given, which matters where two of one type are present.
    /// </summary>
    private sealed class Profile(params PostProcessingEffectSettings[] settings) : PostProcessingProfile
    {
        public override IEnumerable<PostProcessingEffectSettings> EffectSettings => settings;
    }

    private bool On(string keyword) => material.Values.HasKeyword(keyword);

    [Fact]
    public void ADisabledVignetteIsOffButStillWritesEveryValueAndKeyword()
    {
        var noise = new Texture(4, 4);
        var vignette = new VignetteSettings
        {
            enabled = false,
            colorStart = new(0.1f, 0.2f, 0.3f),
            colorEnd = new(0.4f, 0.5f, 0.6f),
            radius = 1.4f,
            smoothness = 0.3f,
            blendMode = VignetteBlendMode.Add,
            vignetteNoiseEnabled = true,
            vignetteNoiseTexture = noise,
            vignetteNoiseTextureTiling = new(2, 3),
            vignetteNoiseTextureOffset = new(0.25f, 0.5f),
            vignetteNoise = 0.7f,
        };
        // Switched on beforehand, so that the keyword being off afterwards proves that it was
        // cleared and not merely left unset.
        material.SetKeyword("POST_VIGNETTE_ENABLED", true);
        effects.ApplyPostProcessingProfile(new Profile(vignette), material);

        Assert.False(On("POST_VIGNETTE_ENABLED"));
        // The blend and noise keywords follow their own settings and are written even though the
        // vignette as a whole is disabled.
        Assert.True(On("VIGNETTE_BLENDMODE_ADD"));
        Assert.True(On("VIGNETTE_NOISE"));
        var values = material.Values;
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f), values.GetColor("_VignetteColorStart"));
        Assert.Equal(new Color(0.4f, 0.5f, 0.6f), values.GetColor("_VignetteColorEnd"));
        Assert.Equal(1.4f, values.GetFloat("_VignetteRadius"));
        Assert.Equal(0.3f, values.GetFloat("_VignetteSmoothness"));
        Assert.Equal(0.7f, values.GetFloat("_VignetteNoise"));
        Assert.Same(noise, values.GetTexture("_VignetteNoiseTexture"));
        // Tiling and offset share one vector: tiling (2, 3) goes in the first two components and
        // offset (0.25, 0.5) in the last two.
        Assert.Equal(new Vector4(2, 3, 0.25f, 0.5f), values.GetVector("_VignetteNoiseTexture_ST"));
        // Blend mode and noise keywords are still on here, so they must not count as an active
        // effect.
        Assert.False(effects.HasActiveEffects(material));
    }

    [Theory]
    [InlineData(VignetteBlendMode.AlphaBlend, false, false)]
    [InlineData(VignetteBlendMode.Add, true, false)]
    [InlineData(VignetteBlendMode.Multiply, false, true)]
    public void TheBlendModeSwitchesAtMostOneOfItsKeywords(VignetteBlendMode mode, bool add, bool multiply)
    {
        // Both keywords start on, which a reused material could bring along. Add must then clear
        // Multiply, Multiply must clear Add, and AlphaBlend must clear both.
        material.SetKeyword("VIGNETTE_BLENDMODE_ADD", true);
        material.SetKeyword("VIGNETTE_BLENDMODE_MULTIPLY", true);
        effects.ApplyPostProcessingProfile(new Profile(new VignetteSettings { blendMode = mode }), material);
        Assert.Equal(add, On("VIGNETTE_BLENDMODE_ADD"));
        Assert.Equal(multiply, On("VIGNETTE_BLENDMODE_MULTIPLY"));
    }

    [Fact]
    public void EachEffectWritesItsOwnValuesUnderItsOwnKeyword()
    {
        // Both effects have a saturation, 1.5 and 0.5, so one overwriting the other's value would
        // show.
        var profile = new Profile(
            new SaturationSettings
            {
                enabled = true,
                saturation = 1.5f,
                colorKey = new(0.4f, 0.7f, 0.2f, 0.5f),
            },
            new ColorOperationVignetteSettings
            {
                enabled = true,
                saturation = 0.5f,
                contrast = 2f,
                radius = 1.1f,
                smoothness = 0.4f,
            }
        );
        effects.ApplyPostProcessingProfile(profile, material);

        Assert.True(On("POST_SATURATION_ENABLED"));
        Assert.True(On("POST_COLOR_OPERATION_VIGNETTE_ENABLED"));
        var values = material.Values;
        Assert.Equal(1.5f, values.GetFloat("_Saturation"));
        Assert.Equal(new Color(0.4f, 0.7f, 0.2f, 0.5f), values.GetColor("_SaturationColorKey"));
        // Packs four floats into one vector to compare them at once. The four values differ, so a
        // mix-up between two properties fails too.
        Assert.Equal(
            new Vector4(0.5f, 2f, 1.1f, 0.4f),
            new Vector4(
                values.GetFloat("_ColorOperationVignetteSaturation"),
                values.GetFloat("_ColorOperationVignetteContrast"),
                values.GetFloat("_ColorOperationVignetteRadius"),
                values.GetFloat("_ColorOperationVignetteSmoothness")
            )
        );
        Assert.True(effects.HasActiveEffects(material));
    }

    [Fact]
    public void NoProfileSwitchesAllOffAndAPartialProfileLeavesTheRestAlone()
    {
        // Starts with all effects on, so that each later change is visible as a keyword going off.
        effects.SetAllEffectsActive(true, material);
        // This profile has settings for saturation only. An effect without settings in the profile
        // keeps its current state and is not switched off.
        effects.ApplyPostProcessingProfile(new Profile(new SaturationSettings { enabled = false }), material);
        Assert.False(On("POST_SATURATION_ENABLED"));
        Assert.True(On("POST_VIGNETTE_ENABLED"));
        Assert.True(On("POST_COLOR_OPERATION_VIGNETTE_ENABLED"));

        // A null profile is different from a partial one: it switches off the effects that the
        // profile above left alone.
        effects.ApplyPostProcessingProfile(null, material);
        Assert.False(effects.HasActiveEffects(material));
    }

    [Fact]
    public void SettingsAreFoundByExactTypeAndAnEffectIgnoresOthers()
    {
        var saturation = new SaturationSettings { enabled = true };
        // Holds two saturation settings, so getting the same object back below proves that the
        // first match wins.
        var profile = new Profile(new VignetteSettings(), saturation, new SaturationSettings());
        Assert.Same(saturation, profile.GetEffectSettings(typeof(SaturationSettings)));
        // Each entry derives from this base type, yet asking for it finds nothing, because only
        // the exact type matches.
        Assert.Null(profile.GetEffectSettings(typeof(PostProcessingEffectSettings)));

        // The settings passed here are enabled but of another effect's type, so the vignette must
        // not read them as its own and switch on.
        new VignetteEffect().ApplySettings(saturation, material);
        Assert.False(On("POST_VIGNETTE_ENABLED"));
        Assert.Equal(typeof(VignetteSettings), new VignetteEffect().GetSettingsType());
    }
}
