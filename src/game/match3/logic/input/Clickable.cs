/*
 * Relays a tap from ClickSystem to the subscribers of Clicked, such as ClickableMatchAttackSystem,
 * and carries a double-click setting that starts as true.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Makes a piece hear taps on its position.</summary>
public sealed class Clickable : Component<Clickable>
{
    public event Action<Clickable>? Clicked;

    [JsonSerializable("AllowDoubleClickToActivate")]
    public bool AllowDoubleClickToActivate { get; set; } = true;

    public void Click() => Clicked?.Invoke(this);

    public override void Clone(Clickable source) => AllowDoubleClickToActivate = source.AllowDoubleClickToActivate;
}
