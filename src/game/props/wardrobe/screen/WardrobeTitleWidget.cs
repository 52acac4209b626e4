using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

/// <summary>The title of the wardrobe screen, which names the chosen character.</summary>
[Authored]
public sealed class WardrobeTitleWidget : Component
{
    public UILabel label = null!;

    public float labelShadowValueMultiplier = 0.5f;
}
