/*
 * Turns on the pivots whose colorType equals the piece's colour and turns off the others, at once
 * for ColorChangedInstant and through the base's Run for ColorChanged.
 */
using Match3.Logic;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>Shows only the object of the piece's colour.</summary>
[Authored]
public sealed class VisualColorable : ColorVisual
{
    private ColorPivot[] colorPivots = [];

    public override void UpdatePivots(ColorType color)
    {
        foreach (var entry in colorPivots)
            entry.pivot.SetActive(entry.colorType == color);
    }

    protected override void OnCreated(Colorable component)
    {
        base.OnCreated(component);
        component.ColorChangedInstant += ColorChangedInstant;
    }

    protected override void OnDestroyed()
    {
        // The base drops its own handler but keeps Colorable set, so the next line can still use
        // it.
        base.OnDestroyed();
        Colorable.ColorChangedInstant -= ColorChangedInstant;
    }

    private void ColorChangedInstant(Colorable colorable) => UpdatePivots(colorable.Color);
}
