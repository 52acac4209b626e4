namespace Orvelind.Engine.Text;

/// <summary>A drawn character: coverage from 0 to 255, top row first, and its upper left corner seen from the pen.</summary>
public sealed record GlyphPicture(float Advance, int Left, int Top, int Width, int Height, byte[] Coverage);

/// <summary>An opened font file that can draw its characters. Its measures are fractions of the font size.</summary>
public interface ITypeface
{
    float Ascent { get; }

    float LineHeight { get; }

    /// <summary>Whether <see cref="Draw"/> may be called from several threads at once.</summary>
    bool DrawsOnAnyThread => false;

    /// <summary>Null when neither this typeface nor a fallback has the character.</summary>
    /// <remarks>A thickness grows the shape by so many pixels on every side, with round corners.</remarks>
    GlyphPicture? Draw(int codePoint, int size, float thickness = 0);
}
