using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

/// <summary>The title of the wardrobe screen, which names the chosen character.</summary>
public sealed class WardrobeTitleWidget : Component
{
    [Authored, Required]
    public UILabel label = null!;

    [Authored]
    public float labelShadowValueMultiplier = 0.5f;
}
