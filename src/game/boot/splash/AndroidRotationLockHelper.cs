using CorvaneModules.Device;
using Orvelind.Engine.Graphics;
using Orvelind.Platform;

namespace CorvaneModules.Foundation;

/// <summary>Makes the screen follow the device's auto-rotate setting, which can change while the game has no focus.</summary>
public static class AndroidRotationLockHelper
{
    private const int NoRotation = 4;

    public static void Initialize() => ActivityManager.onWindowFocusChangedEvent += HandleOnWindowFocusChanged;

    /// <summary>The display's rotation, or the one the user has locked, unless the game does not allow it.</summary>
    public static ScreenOrientation GetScreenOrientation(ScreenOrientation defaultOrientation, bool useAccelerometer)
    {
        var rotation = useAccelerometer
            ? DeviceUtilsAndroid.getRotation()
            : (DeviceRotation)DeviceUtilsAndroid.getUserRotation(NoRotation);
        var orientation = RotationToOrientation(rotation);
        return IsOrientationValid(orientation) ? orientation : defaultOrientation;
    }

    public static ScreenOrientation RotationToOrientation(DeviceRotation rotation) =>
        rotation switch
        {
            DeviceRotation.Upright => ScreenOrientation.Portrait,
            DeviceRotation.Quarter => ScreenOrientation.LandscapeLeft,
            DeviceRotation.Half => ScreenOrientation.PortraitUpsideDown,
            DeviceRotation.ThreeQuarters => ScreenOrientation.LandscapeRight,
            _ => ScreenOrientation.None,
        };

    public static bool IsOrientationValid(ScreenOrientation orientation) =>
        Screen.AllowedOrientations.Contains(orientation);

    private static void HandleOnWindowFocusChanged(bool hasFocus) =>
        Screen.RequestedOrientation = AndroidSplash.IsAccelerometerEnabled()
            ? ScreenOrientation.AutoRotation
            : GetScreenOrientation(Screen.Orientation, useAccelerometer: false);
}
