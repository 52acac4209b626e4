/*
 * Passes the piece's colour to the listed ColorablePivot parts, and treats a health change like a
 * colour change by sending it through the base's queued OnColorChanged.
 */
using Match3.Logic;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>Hands the piece's colour to its colourable parts, again whenever its health changes.</summary>
public sealed class VisualColorablePivots : ColorVisual
{
    [Authored]
    private ColorablePivot[] colorablePivots = [];

    private Health? health;

    public override void UpdatePivots(ColorType color)
    {
        foreach (var pivot in colorablePivots)
            pivot.SetColor(color);
    }

    protected override void OnCreated(Colorable component)
    {
        base.OnCreated(component);
        // Null for a piece without Health; the conditional subscriptions are then skipped and only
        // colour changes refresh the parts.
        health = component.Entity.GetComponent<Health>();
        health?.HealthChanged += HealthChanged;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        health?.HealthChanged -= HealthChanged;
    }

    private void HealthChanged(Health changed) => OnColorChanged(Colorable);
}
