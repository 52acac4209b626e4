/*
 * Names the label as the widget whose alpha the inherited StartFadeout lowers.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.AnimationComponents;

/// <summary>Fades a label out.</summary>
[Authored]
public sealed class AnimateLabelFadeOut : AnimateWidgetFadeOut
{
    private UILabel label = null!;

    protected override UIWidget Widget => label;
}
