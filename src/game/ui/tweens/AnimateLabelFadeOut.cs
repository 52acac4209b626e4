using CorvaneModules.BriskUi;

namespace CorvaneModules.AnimationComponents;

/// <summary>Fades a label out.</summary>
public sealed class AnimateLabelFadeOut : AnimateWidgetFadeOut
{
    [Authored, Required]
    private UILabel label = null!;

    protected override UIWidget Widget => label;
}
