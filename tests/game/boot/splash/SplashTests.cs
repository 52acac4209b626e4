/*
 * Checks how the Android splash and the rotation lock helper set the screen's requested
 * orientation, by stepping the scene loop or notifying focus changes and then reading the static
 * Screen state.
 */
using CorvaneModules.Foundation;
using Orvelind.Engine.Graphics;
using Orvelind.Platform;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class SplashTests : FreshStaticState
{
    [Fact]
    public void TheSplashCoversTheScreenAndHoldsItsRotationUntilAFrameAfterItIsReady()
    {
        var readyAt = 0;
        var splash = AndroidSplash.Create(Color.White);
        FiberCtrl.Pool.Run(splash.Show(() => readyAt = Time.Frame), stepOneTime: true);
        var camera = splash.GetInChildren<Camera>()!;
        var corner = camera.WorldToViewport(splash.GetInChildren<SpriteRenderer>()!.Bounds.Max);
        // The smaller coordinate is 1, so the sprite meets the viewport's edge on one axis and
        // reaches at least as far on the other.
        Assert.Equal(1, MathF.Min(corner.X, corner.Y), 0.001f);
        Assert.Equal(Screen.Orientation, Screen.RequestedOrientation);

        // The limit of 10 frames ends the loop even if the splash stays; it should be ready in
        // frame 3 and gone in frame 4.
        while (splash.IsAlive() && Time.Frame < 10)
            SceneLoop.Step();
        Assert.Equal((3, 4), (readyAt, Time.Frame));
        Assert.Equal(ScreenOrientation.AutoRotation, Screen.RequestedOrientation);
    }

    [Fact]
    public void AFocusChangeTakesUpTheUsersLockedRotation()
    {
        AndroidRotationLockHelper.Initialize();
        DeviceUtilsAndroid.SystemSettings.Clear();
        SceneLoop.NotifyFocus(false);
        Assert.Equal(Screen.Orientation, Screen.RequestedOrientation);
        DeviceUtilsAndroid.SystemSettings[DeviceUtilsAndroid.UserRotationSetting] = 3;
        // The changed setting is taken up when the focus notification comes, not when it is
        // written.
        SceneLoop.NotifyFocus(true);
        Assert.Equal(ScreenOrientation.LandscapeRight, Screen.RequestedOrientation);
    }
}
