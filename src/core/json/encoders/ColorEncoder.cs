/*
 * Passes each channel through one byte, so a round trip keeps it only to the nearest 1/255.
 */
using System.Globalization;

namespace CorvaneModules.JSON;

/// <summary>Writes a colour as RRGGBBAA; text that is no colour reads as transparent black.</summary>
internal sealed class ColorEncoder : IEncoder
{
    public object? Encode(object? data) =>
        data is Color color
            ? $"{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}{ToByte(color.A):X2}"
            : null;

    public object Decode(object? data)
    {
        var digits = JsonText.TextOf(data ?? "").Replace("0x", "").Replace("#", "");
        if (digits.Length == 6)
            digits += "FF";
        // Seven digits fail here, and digits after the eighth are ignored. "#FF8000" becomes
        // FF8000FF and reads as red 1, green 128/255, blue 0, alpha 1.
        return
            digits.Length >= 8 && uint.TryParse(digits.AsSpan(0, 8), NumberStyles.AllowHexSpecifier, null, out var rgba)
            ? new Color(Channel(rgba >> 24), Channel(rgba >> 16), Channel(rgba >> 8), Channel(rgba))
            : default;
    }

    /// <summary>
    /// Clamping keeps a channel at two digits: 1.2 gives 306, then 255.
    /// </summary>
    private static int ToByte(float channel) => Math.Clamp((int)MathF.Round(channel * 255), 0, 255);

    private static float Channel(uint bits) => (bits & 0xFF) / 255f;
}
