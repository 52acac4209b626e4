using Match3.Logic;

namespace Match3.Visuals;

/// <summary>A hose's clear effect, which only its tap plays: the other cells of the hose go quietly.</summary>
public sealed class VisualRetractableBlockerClearSpawner : VisualClearSpawner
{
    protected override void OnHealthChanged(Health changed)
    {
        if (changed.Entity.GetComponent<RetractableBlocker>()?.IsStartPoint() == true)
            base.OnHealthChanged(changed);
    }
}
