using Orvelind.Engine.Animation;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>Dresses a skeleton in a piece colour, for owners that are not pieces.</summary>
[Authored]
public sealed class SpineSkinColor : Component
{
    private SkeletonPlayer spine = null!;

    private ColorSpineSkin[] colorSkinNames = [];

    public void Set(ColorType color) => spine.Wear(colorSkinNames, color);
}
