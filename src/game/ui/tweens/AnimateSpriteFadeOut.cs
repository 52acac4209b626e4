using CorvaneModules.BriskUi;

namespace CorvaneModules.AnimationComponents;

/// <summary>Fades a sprite out.</summary>
public sealed class AnimateSpriteFadeOut : AnimateWidgetFadeOut
{
    [Authored, Required]
    private UISprite sprite = null!;

    protected override UIWidget Widget => sprite;
}
