/*
 * Plays camera and lighting steps on a story stage and checks what they leave behind, whether they
 * finish or are cut off. Tests queue steps with Then, start them with Play and let time pass with
 * Wait or WaitUntilDone. The jolt tests call the shake's arithmetic directly and need no script.
 * Darkness is static state that outlives a stage, so a test that depends on its starting value
 * sets it first.
 */
using CorvaneModules.RurezeActions;
using Moravel.Map;
using static CorvaneModules.RurezeActions.MapActionJoltCameraShake;

namespace Orvelind.Game.Tests;

public sealed class CameraAndLightActionTests : IDisposable
{
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(1f, CameraShakeFrequencySetting.Medium, 30)]
    [InlineData(0.1f, CameraShakeFrequencySetting.Slow, 2)]
    [InlineData(0.0125f, CameraShakeFrequencySetting.Fast, 0)]
    public void AJoltShakeJoltsOncePerInterval(float duration, CameraShakeFrequencySetting setting, int jolts) =>
        Assert.Equal(
            jolts,
            MapActionJoltCameraShakeLogic.JoltCount(duration, MapActionJoltCameraShakeLogic.Interval(setting))
        );

    [Fact]
    public void AnUnknownFrequencyIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            MapActionJoltCameraShakeLogic.Interval((CameraShakeFrequencySetting)7)
        );

    [Fact]
    public void ShakesPutTheCameraBackWhereTheyFoundIt()
    {
        stage.Then<MapActionCameraShake>(shake => shake.duration = 0.5f);
        stage.Then<MapActionJoltCameraShake>(shake => shake.duration = 0.3f);
        stage.Play();
        var camera = stage.Rehearsal.Map.Camera.CachedCamera.Transform;
        // Read after Play, which sets up the map and its camera, but before the wait during which
        // the shake moves it.
        var start = camera.Position;
        stage.Wait(0.25f);
        Assert.NotEqual(start, camera.Position);
        stage.WaitUntilDone();
        // Only the plane the shake works in is compared; depth is left out.
        Assert.Equal(start.XY(), camera.Position.XY());
    }

    [Fact]
    public void AZoomCutOffWithItsTaskGivesBackItsCount()
    {
        stage.Then<MapActionZoom>(zoom =>
        {
            (zoom.ZoomSelection, zoom.Target, zoom.duration) = (
                MapActionZoom.ZoomDirection.Custom,
                new Rect(-100, -100, 200, 300),
                5f
            );
        });
        stage.Play().Wait(0.5f);
        var camera = stage.State(MapCamera.CAMERA_ID);
        // The zoom holds a count on the camera's state while it runs, and five seconds is far
        // longer than the half second waited here.
        Assert.Equal(1, camera.Zooms);
        stage.Root.Destroy();
        // The destruction takes effect in the loop, so one more step is needed before the count is
        // read.
        stage.Step();
        Assert.Equal(0, camera.Zooms);
    }

    [Fact]
    public void ANightFallCutOffAtTheScriptsEndStillEndsInTheNight()
    {
        // DontWait lets the script move on to the half-second wait, so it ends with about a tenth
        // of the five-second fade done.
        stage.Then<MapActionDayNight>(night =>
        {
            (night.Action, night.Duration, night.DontWait) = (MapActionDayNight.DayNightAction.FadeToNight, 5f, true);
        });
        stage.Then<MapActionWait>(wait => wait.Delay = 0.5f);
        stage.Play().Wait(0.25f);
        // A quarter second into five is about 0.05 of the way, inside this range, so the fade is
        // shown to be gradual before the jump to full night.
        Assert.InRange(MapLighting.Darkness, 0.01f, 0.2f);
        stage.WaitUntilDone();
        Assert.Equal(1f, MapLighting.Darkness);
    }

    [Fact]
    public void ACustomFadeEndsOnItsTargetWhateverItStartsFrom()
    {
        // Starting above the target makes the fade run downward, from 1 to 0.4.
        MapLighting.Darkness = 1f;
        stage.Then<MapActionDayNight>(night =>
        {
            (night.Action, night.FadeTarget, night.Duration) = (
                MapActionDayNight.DayNightAction.FadeCustom,
                0.4f,
                0.5f
            );
        });
        stage.Play().WaitUntilDone();
        Assert.Equal(0.4f, MapLighting.Darkness);
        // FadeTarget counts only for the custom fade: with Action left at its default the darkness
        // is 0 despite the 0.7.
        Assert.Equal(0f, new MapActionDayNight { FadeTarget = 0.7f }.GetDarkness());
    }
}
