/*
 * Passes a visualizer's loaded picture to a textured quad whenever the visuals change.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Wardrobes;

/// <summary>Puts the picture that its visualizer loaded on a quad.</summary>
[Authored]
public sealed class OutfitTextureQuad : Component
{
    public OutfitVisualizer visualizer = null!;

    public CorvaneModules.BriskUi.UITextureQuad textureQuad = null!;

    protected override void OnCreate() => visualizer.VisualsChanged += OnVisualsChanged;

    protected override void OnDestroy() => visualizer.VisualsChanged -= OnVisualsChanged;

    /// <summary>
    /// Accepts a texture or a sprite, whose texture is used; null or another kind of asset sets a
    /// null texture.
    /// </summary>
    private void OnVisualsChanged(EngineObject? visuals) =>
        textureQuad.SetTexture(visuals as Texture ?? (visuals as Sprite)?.Texture);
}
