namespace Orvelind.Engine.Graphics;

/// <summary>
/// Converts to and from colours that are scaled by their own alpha. The GPU works in those, because filtering them
/// cannot bleed the colour of invisible pixels into an edge.
/// </summary>
public static class Premultiplied
{
    public static Color32 From(Color32 straight) =>
        straight.A == byte.MaxValue
            ? straight
            : new(
                Scale(straight.R, straight.A),
                Scale(straight.G, straight.A),
                Scale(straight.B, straight.A),
                straight.A
            );

    public static Color32 Undo(Color32 scaled) =>
        scaled.A is 0 or byte.MaxValue
            ? scaled
            : new(Unscale(scaled.R, scaled.A), Unscale(scaled.G, scaled.A), Unscale(scaled.B, scaled.A), scaled.A);

    private static byte Scale(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);

    private static byte Unscale(byte channel, byte alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
}
