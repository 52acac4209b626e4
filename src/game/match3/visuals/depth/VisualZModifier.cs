/*
 * Moves a pivot to a fixed world depth when the component raises OnForeground, and puts it back
 * when the piece is let go.
 */
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Pulls a part of a piece forward when the rules call for it.</summary>
public sealed class VisualZModifier : VisualComponent<ZModifier>
{
    [Authored]
    public Transform ZPivot = null!;

    [Authored]
    public float ForegroundOffset;

    private ZModifier? component;
    private float restingZ;

    protected override void OnCreated(ZModifier component)
    {
        this.component = component;
        // Read at each binding, so OnDestroyed has to restore it before the pooled look serves
        // another piece.
        restingZ = ZPivot.LocalPosition.Z;
        component.OnForeground += Foreground;
    }

    protected override void OnDestroyed()
    {
        component?.OnForeground -= Foreground;
        ZPivot.LocalPosition = ZPivot.LocalPosition.WithZ(restingZ);
    }

    /// <summary>
    /// Sets world depth, not local: an offset of 5 gives Z -5 whatever the parent's depth.
    /// </summary>
    private void Foreground() => ZPivot.Position = ZPivot.Position.WithZ(-ForegroundOffset);
}
