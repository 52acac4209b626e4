/*
 * Forwards each BlockInput event, and each piece's departure, to the board's blocker as a
 * duration.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Passes the blocks that pieces ask for on to the board.</summary>
public sealed class InputBlockerSystem(IBoardInputBlocker boardInputBlocker) : ECS.System
{
    protected override void SetComponentTypes(ComponentList components) => components.Add<InputBlocker>();

    protected override void EntityAdded(Entity entity) => entity.Require<InputBlocker>().BlockInput += OnBlockInput;

    protected override void EntityRemoved(Entity entity)
    {
        var inputBlocker = entity.Require<InputBlocker>();
        inputBlocker.BlockInput -= OnBlockInput;
        // Called directly because leaving raises no BlockInput event; a piece that asked earlier
        // therefore blocks again, counted from now.
        OnBlockInput(inputBlocker);
    }

    private void OnBlockInput(InputBlocker inputBlocker) =>
        boardInputBlocker.BlockInputForDuration(inputBlocker.BlockDurationWhenRemoved);
}
