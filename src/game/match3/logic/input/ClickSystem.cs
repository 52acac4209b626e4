using ECS;

namespace Match3.Logic;

/// <summary>Delivers a tap to the clickable pieces at a board point.</summary>
public sealed class ClickSystem : ECS.System
{
    /// <summary>Raised after each piece that was clicked.</summary>
    public event Action? Clicked;

    /// <summary>Raised first, for every tap, whatever is there.</summary>
    public event Action<Point>? LocationClicked;

    /// <summary>When set, only the pieces that it accepts are clicked; tutorials restrict taps with it.</summary>
    public Predicate<Entity>? Predicate { get; set; }

    public void Click(Point position)
    {
        LocationClicked?.Invoke(position);
        foreach (var entity in Entities)
        {
            if (entity.Require<BoardPosition>().Position != position || Predicate?.Invoke(entity) == false)
                continue;
            entity.Require<Clickable>().Click();
            Clicked?.Invoke();
        }
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<BoardPosition>().Add<Clickable>();
}
