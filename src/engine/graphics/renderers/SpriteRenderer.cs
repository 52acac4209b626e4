/*
 * Hands a sprite's mesh, texture and colour to the base renderer through overrides; without a
 * sprite there is no geometry.
 */
namespace Orvelind.Engine.Graphics;

/// <summary>Draws a sprite at its own size, tinted and mirrored at will.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public bool FlipX { get; set; }

    [Authored]
    public bool FlipY { get; set; }

    public override Mesh? Geometry => Sprite?.Mesh;

    /// <summary>
    /// The scale stands first, so it mirrors about the mesh's own origin before the object's
    /// transform; a single flip reverses the triangles' winding.
    /// </summary>
    public override Matrix4x4 Placement =>
        FlipX || FlipY ? Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * base.Placement : base.Placement;

    protected internal override Color Tint => Color;
    protected internal override Texture? MainTexture => Sprite?.Texture;
}
