using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

/// <summary>A sprite of the wardrobe screen that takes the chosen character's colour.</summary>
public sealed class WardrobeColorableSprite : Component, IWardrobeColorableSprite
{
    [Authored]
    public bool ignoreAlpha;

    private Color? defaultColor;

    public void SetColor(Color color)
    {
        var sprite = Require<UIWidget>();
        defaultColor ??= sprite.Color;
        sprite.Color = ignoreAlpha ? color.WithAlpha(sprite.Color.A) : color;
    }

    public void RevertToDefaultColor()
    {
        if (defaultColor is { } original)
            SetColor(original);
    }
}
