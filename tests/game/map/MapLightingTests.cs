/*
 * Checks how darkness, themes and times of day work together in the map's lighting. MapTimesOfDay
 * applies a named time, MapLightingSetup holds the current theme and its gradients, and
 * MapLighting holds the darkness at which they are read. MapLighting and the setup are shared
 * between tests, so the constructor starts from darkness 0 without a theme and CleanUp takes the
 * theme away again.
 */
using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Map;

public sealed class MapLightingTests : FreshStaticState
{
    public MapLightingTests()
    {
        SceneLoop.Reset();
        BuiltContent.Mount();
        MapLighting.Darkness = 0f;
        MapLightingSetup.Get.SetTheme("");
    }

    protected override void CleanUp() => MapLightingSetup.Get.SetTheme("");

    [Fact]
    public void TheTimesOfDayTintTheGardenAndTellOnlyOfChanges()
    {
        var told = 0;
        void Count() => told++;
        MapLighting.OnDarknessChanged += Count;
        try
        {
            // Names match whatever their case: "night" selects the theme "Night", and "Evening"
            // works as well as "evening".
            Assert.True(MapTimesOfDay.Get.Apply("night"));
            MapLighting.Darkness = 1f;
            Assert.Equal("Night", MapLightingSetup.Get.CurrentTheme());
            var night = MapLightingSetup.Get.GetColourLerpValue(1f);
            Assert.True(night.B > night.R && night.R < 0.5f, $"night is {night}");
            // The count runs from the moment the handler was attached, so the constructor's own
            // changes are not in it.
            Assert.Equal(2, told);

            Assert.True(MapTimesOfDay.Get.Apply("Evening"));
            var evening = MapLightingSetup.Get.GetColourLerpValue(MapLighting.Darkness);
            Assert.True(evening.R > evening.B, $"evening is {evening}");

            Assert.False(MapTimesOfDay.Get.Apply("noon"));
            // An unknown theme id does not throw or keep the old theme; it falls back to the empty
            // id and the default values.
            MapLightingSetup.Get.SetTheme("no such theme");
            Assert.Equal("", MapLightingSetup.Get.CurrentTheme());
            Assert.Same(MapLightingSetup.Get.defaultValues, MapLightingSetup.Get.LightingValues);
        }
        finally
        {
            // The event is static and would otherwise go on calling this test's handler.
            MapLighting.OnDarknessChanged -= Count;
        }
    }

    /// <summary>
    /// The start may lie above the end: 0.8 to 0.2 covers 0.2 to 0.8 with both ends included. It
    /// does not wrap round, so 0.1 is outside.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.2f, 0.2f, true)]
    [InlineData(0.8f, 0.2f, 0.8f, true)]
    [InlineData(0.8f, 0.2f, 0.1f, false)]
    [InlineData(0.5f, 1f, 0.3f, false)]
    public void AToggleShowsItsRenderersWithinItsRange(float start, float end, float darkness, bool shown)
    {
        var lamp = new SceneObject("Lamp");
        var toggle = lamp.Add<MapDayNightToggle>();
        (toggle.OnRangeStart, toggle.OnRangeEnd) = (start, end);
        var glow = lamp.Add<MeshRenderer>();
        MapLighting.Darkness = darkness;
        SceneLoop.Step(1f / 60);
        SceneLoop.Step(1f / 60);

        Assert.Equal(shown, glow.Enabled);
    }

    /// <summary>
    /// The vignette counts only once there is darkness: at 0 it changes nothing, at 0.05 it does.
    /// At 0.09 the tint is about a hundredth of the way from white to its last colour, which is
    /// enough to need the lighting pass.
    /// </summary>
    [Theory]
    [InlineData(LightingPostProcessMode.ColourLerp, 0f, true, true)]
    [InlineData(LightingPostProcessMode.ColourLerp, 0.05f, false, true)]
    [InlineData(LightingPostProcessMode.ColourLerp, 0.05f, true, false)]
    [InlineData(LightingPostProcessMode.ColourLerp, 0.09f, false, false)]
    [InlineData(LightingPostProcessMode.ColourShift, 0.03f, false, true)]
    [InlineData(LightingPostProcessMode.ColourShift, 0.08f, false, false)]
    [InlineData(LightingPostProcessMode.None, 0.1f, false, true)]
    public void TheFrameIsCopiedAsItIsOnlyWhereLightingWouldChangeNothing(
        LightingPostProcessMode mode,
        float darkness,
        bool vignette,
        bool asItIs
    )
    {
        // The tint is white until 0.08, before the lamps come in at 0.1; the shift turns red to green from 0.05.
        var theme = new MapLightingValues
        {
            colourLerpGradient = new(
                new(0f, Color.White),
                new(0.08f, Color.White),
                new(1f, new Color(0.3f, 0.3f, 0.6f))
            ),
            colourShiftGradientR = new(new(0f, Color.Red), new(0.05f, Color.Red), new(1f, Color.Green)),
        };
        MapLightingSetup.Get.SetTheme(theme);
        try
        {
            MapLighting.LightingMode = mode;
            Shader.Globals.SetKeyword("VIGNETTE_ENABLED", vignette);
            MapLighting.Darkness = darkness;

            Assert.Equal(asItIs, MapLighting.LeavesFrameAsIs);
            // The last row sits exactly on 0.1 and still expects no lamps.
            Assert.Equal(darkness > 0.1f, MapLighting.LampsShow);
            // Switched off, lighting leaves the frame alone whatever the row's mode, darkness and
            // vignette.
            MapLighting.Enabled = false;
            Assert.True(MapLighting.LeavesFrameAsIs);
        }
        finally
        {
            // Neither the constructor nor CleanUp of this class resets the switch, the mode or the
            // keyword, so they are put back here even after a failed assertion.
            MapLighting.Enabled = true;
            MapLighting.LightingMode = LightingPostProcessMode.ColourLerp;
            Shader.Globals.SetKeyword("VIGNETTE_ENABLED", false);
            MapLightingSetup.Get.SetTheme("");
        }
    }

    [Fact]
    public void EveryThemeLeavesTheDayAsItIsAndTintsTheEvening()
    {
        foreach (var time in new[] { "day", "evening", "night" })
        {
            Assert.True(MapTimesOfDay.Get.Apply(time));
            Assert.Equal(time == "day", MapLighting.LeavesFrameAsIs);
        }
        foreach (var theme in MapLightingSetup.Get.GetThemes())
        {
            MapLightingSetup.Get.SetTheme(theme.Id);
            MapLighting.Darkness = 0f;
            Assert.True(MapLighting.LeavesFrameAsIs, theme.Id);
            MapLighting.Darkness = 0.5f;
            Assert.False(MapLighting.LeavesFrameAsIs, theme.Id);
        }
    }
}
