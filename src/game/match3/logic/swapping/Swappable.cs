/*
 * Holds a piece's selected state and announces changes to it. Select and Deselect do nothing when
 * the state already fits, while ToggleSelect always flips it.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Lets a piece be selected, and swapped with a neighbour.</summary>
public sealed class Swappable : Component<Swappable>
{
    private bool selected;

    public event Action<Swappable>? Selected;

    public event Action<Swappable>? Deselected;

    public event Action<Swappable>? Swapped;

    public bool IsSelected() => selected;

    public void Select()
    {
        if (!selected)
            ToggleSelect();
    }

    public void Deselect()
    {
        if (selected)
            ToggleSelect();
    }

    public void ToggleSelect()
    {
        // Flipped before the event, so a handler that calls IsSelected sees the new state.
        selected = !selected;
        (selected ? Selected : Deselected)?.Invoke(this);
    }

    public void OnSwapped() => Swapped?.Invoke(this);
}
