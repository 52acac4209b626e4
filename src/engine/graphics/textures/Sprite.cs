namespace Orvelind.Engine.Graphics;

/// <summary>A rectangle of a texture, placed around a pivot.</summary>
/// <param name="rect">In pixels, from the texture's lower left.</param>
/// <param name="pivot">As a fraction of the rectangle, from its lower left.</param>
/// <param name="pixelsPerUnit">2 for a picture that was rasterised at twice the size it is shown at.</param>
public sealed class Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 1) : Asset
{
    /// <summary>All of a texture, around its centre.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = 1)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), pixelsPerUnit) { }

    public Texture Texture { get; } = texture;
    public Rect Rect { get; } = rect;
    public Vector2 Pivot { get; } = pivot;
    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>The edges that keep their size when the sprite is stretched, in units: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The size in units.</summary>
    public Vector2 Size => new Vector2(Rect.Width, Rect.Height) / PixelsPerUnit;

    public Rect Uv =>
        new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public Bounds Bounds => Mesh.Bounds;

    /// <summary>The quad that shows the sprite, shared by all its renderers.</summary>
    public Mesh Mesh => field ??= Mesh.Quad(new Rect(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y), Uv);
}
