namespace Orvelind.Engine.Graphics;

/// <summary>Draws a mesh with a material for each of its submeshes.</summary>
public class MeshRenderer : Renderer
{
    [Authored]
    public Mesh? Mesh { get; set; }

    public override Mesh? Geometry => Mesh;
}
