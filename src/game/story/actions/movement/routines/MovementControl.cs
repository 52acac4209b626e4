using Moravel.Map;

namespace Moravel.Story.SubLogics;

/// <summary>Starts and stops a moveable for a story action; every walk, follow and look-at goes through here.</summary>
public static class MovementControl
{
    /// <remarks>The frame in which the state stands still is what ends another action that drives the same state.</remarks>
    public static IEnumerator Start(MapMoveableState state, MapMoveable moveable)
    {
        yield return StopWithFrame(state, moveable, shouldNotify: true);
        state.IsMoving = true;
        moveable.State = state;
        moveable.NotifyMovementStarted();
    }

    public static IEnumerator StopWithFrame(MapMoveableState state, MapMoveable moveable, bool shouldNotify)
    {
        Stop(state, moveable, shouldNotify);
        yield return null;
    }

    public static void Stop(MapMoveableState state, MapMoveable moveable, bool shouldNotify)
    {
        state.IsMoving = false;
        moveable.State = state;
        if (shouldNotify)
            moveable.NotifyMovementStopped();
    }

    /// <summary>Also sends the character's model back to its idle animation.</summary>
    public static void StopWhenSkipped(MapMoveableState state, MapMoveable moveable)
    {
        Stop(state, moveable, shouldNotify: true);
        if (moveable.IsAlive())
            moveable.Get<Map3DModel>()?.StopAnimation();
    }
}

/// <summary>Puts a moveable somewhere at once.</summary>
public static class Place
{
    public static void Run(MapMoveableState state, Location targetLocation, MapMoveable moveable)
    {
        state.Position = new Vector3(targetLocation.Position, 0f);
        state.Direction = targetLocation.Direction;
        moveable.State = state;
    }
}
