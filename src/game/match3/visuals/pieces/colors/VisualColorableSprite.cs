/*
 * Looks up the sprite name for the piece's colour; a colour without an entry leaves the sprite as
 * it was.
 */
using CorvaneModules.BriskUi;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>Shows the sprite of the piece's colour.</summary>
[Authored]
public sealed class VisualColorableSprite : ColorVisual
{
    private UISprite sprite = null!;

    private ColorSpriteName[] colorSpriteName = [];

    public UISprite Sprite => sprite;

    public override void UpdatePivots(ColorType color)
    {
        if (colorSpriteName.For(color) is { } entry)
            sprite.SpriteName = entry.spriteName;
    }
}
