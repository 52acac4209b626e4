using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Shows a piece's hit points by switching objects on and off.</summary>
[Authored]
public sealed class VisualHealth : VisualComponent<Health>
{
    private SceneObject[] pivots = [];

    /// <summary>Only the pivot of the present hit points, rather than all up to it.</summary>
    private bool showOnePivot = false;

    private bool inverse = false;

    [NotAuthored]
    private Health component = null!;

    public void SetPivots(SceneObject[] pivots, bool showOnePivot, bool inverse) =>
        (this.pivots, this.showOnePivot, this.inverse) = (pivots, showOnePivot, inverse);

    protected override void OnCreated(Health health)
    {
        component = health;
        health.HealthChanged += OnHealthChanged;
        UpdatePivots(health.Hitpoints);
    }

    protected override void OnDestroyed() => component.HealthChanged -= OnHealthChanged;

    private void OnHealthChanged(Health health) => Run(RunUpdatePivots(health.Hitpoints));

    private IEnumerator RunUpdatePivots(int hitPoints)
    {
        UpdatePivots(hitPoints);
        yield return null;
    }

    private void UpdatePivots(int hitPoints)
    {
        for (var i = 0; i < pivots.Length; i++)
            pivots[i].SetActive((showOnePivot ? i + 1 == hitPoints : i < hitPoints) != inverse);
    }
}
