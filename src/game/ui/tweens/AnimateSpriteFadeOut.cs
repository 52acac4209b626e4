/*
 * Names the sprite as the widget whose alpha the inherited StartFadeout lowers.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.AnimationComponents;

/// <summary>Fades a sprite out.</summary>
[Authored]
public sealed class AnimateSpriteFadeOut : AnimateWidgetFadeOut
{
    private UISprite sprite = null!;

    protected override UIWidget Widget => sprite;
}
