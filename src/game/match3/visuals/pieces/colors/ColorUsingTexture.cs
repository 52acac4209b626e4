using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>Shows a colour by the texture of the quad beside it.</summary>
[Authored]
public sealed class ColorUsingTexture : ColorablePivot
{
    private ColorInfo[] infos = [];

    public override void SetColor(ColorType color)
    {
        var quad = SceneObject.Require<UITextureQuad>();
        var info = infos.For(color);
        quad.Color = info is null ? Color.Clear : Color.White;
        if (info is not null)
            quad.SetTexture(info.texture);
    }

    /// <summary>The texture of one colour.</summary>
    [Authored]
    public sealed class ColorInfo : ColorEntry
    {
        public Texture? texture;
    }
}
