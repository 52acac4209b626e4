using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>The part of the screen that no notch or rounded corner hides, in pixels from the bottom left.</summary>
public static class SafeArea
{
    private const float ReferenceLength = 2436;

    public static Rect GetSafeArea() => Screen.SafeArea;

    /// <summary>The safe area that a notched phone would have at this screen's size.</summary>
    public static void EmulateSafeArea(out Rect rect)
    {
        var scale = Math.Max(Screen.Width, Screen.Height) / ReferenceLength;
        rect =
            Screen.Width < Screen.Height
                ? new Rect(0, 102 * scale, Screen.Width, Screen.Height - 234 * scale)
                : new Rect(132 * scale, 63 * scale, Screen.Width - 264 * scale, Screen.Height - 63 * scale);
    }
}
