using Moravel.Map;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Map;

public sealed class MapLightingTests : IDisposable
{
    public MapLightingTests()
    {
        SceneLoop.Reset();
        BuiltContent.Mount();
        MapLighting.Darkness = 0f;
        MapLightingSetup.Get.SetTheme("");
    }

    public void Dispose()
    {
        MapLighting.Darkness = 0f;
        MapLightingSetup.Get.SetTheme("");
        SceneLoop.Reset();
    }

    [Fact]
    public void TheTimesOfDayTintTheGardenAndTellOnlyOfChanges()
    {
        var told = 0;
        void Count() => told++;
        MapLighting.OnDarknessChanged += Count;
        try
        {
            Assert.True(MapTimesOfDay.Get.Apply("night"));
            MapLighting.Darkness = 1f;
            Assert.Equal("Night", MapLightingSetup.Get.CurrentTheme());
            var night = MapLightingSetup.Get.GetColourLerpValue(1f);
            Assert.True(night.B > night.R && night.R < 0.5f, $"night is {night}");
            Assert.Equal(2, told);

            Assert.True(MapTimesOfDay.Get.Apply("Evening"));
            var evening = MapLightingSetup.Get.GetColourLerpValue(MapLighting.Darkness);
            Assert.True(evening.R > evening.B, $"evening is {evening}");

            Assert.False(MapTimesOfDay.Get.Apply("noon"));
            MapLightingSetup.Get.SetTheme("no such theme");
            Assert.Equal("", MapLightingSetup.Get.CurrentTheme());
            Assert.Same(MapLightingSetup.Get.defaultValues, MapLightingSetup.Get.LightingValues);
        }
        finally
        {
            MapLighting.OnDarknessChanged -= Count;
        }
    }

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
}
