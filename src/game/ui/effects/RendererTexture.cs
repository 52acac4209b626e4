using Orvelind.Engine.Graphics;

namespace BriskUI;

/// <summary>
/// Gives the renderer beside it a picture of its own over its shared material, as the garden's pictures carry theirs,
/// so that one material serves drawn bands and ribbons with different pictures in every area.
/// </summary>
[Authored]
public sealed class RendererTexture : Component
{
    public Texture texture = null!;

    protected override void OnEnable() => Get<Renderer>()?.Values.Set(ShaderProperty.MainTexture, texture);
}
