using Match3.Logic;
using Orvelind.Engine.Animation;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>Dresses a skeleton in the skin of the piece's colour, without waiting for the turn to be shown.</summary>
[Authored]
public sealed class VisualColorableSpine : ColorVisual
{
    private SkeletonPlayer spine = null!;

    private ColorSpineSkin[] colorSpineSkins = [];

    public override void UpdatePivots(ColorType color) => spine.Wear(colorSpineSkins, color);

    public override void OnColorChanged(Colorable colorable) => UpdatePivots(colorable.Color);
}
