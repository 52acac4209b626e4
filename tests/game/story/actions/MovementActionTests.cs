/*
 * Exercises the steps that move, place and turn characters, mostly by playing short scripts on a
 * story stage. Then queues a step and returns it, so a test can later compare a character's state
 * with the step's own target. Besides ordinary walks the tests cover the shortcuts: starting at a
 * later step, skipping, and naming a character who is not there. One test leaves playing aside and
 * checks only how a task's steps are split around the start step.
 */
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Orvelind.Game.Tests;

public sealed class MovementActionTests : IDisposable
{
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void AWalkEndsAtItsTargetFacingItsRotation()
    {
        var move = stage.Then<MapActionMove>(move =>
        {
            move.MoveableId = "Wren";
            move.TargetLocation = new Location(new Vector2(-40, 120), 270);
        });
        stage.Play().WaitUntilDone();

        var wren = stage.State("Wren");
        Assert.False(wren.IsMoving);
        // The walk may stop within one unit of the target, while the direction must match almost
        // exactly.
        Assert.True(Vector2.Distance(wren.Position.XY(), move.TargetLocation.Position) < 1f);
        Assert.True(Vector2.Distance(wren.Direction, move.TargetLocation.Direction) < 1e-4f);
        // The state and the scene object it drives must agree once the walk is over.
        Assert.Equal(stage.Moveable("Wren").Transform.Position, wren.Position);
    }

    [Fact]
    public void AWalkWhoseRouteStopsShortOfATargetOffTheGroundStillEnds()
    {
        // Holds the script at its first step for as long as Ground counts as moving, so the walk
        // cannot begin before the ground is ready.
        stage.Then<MapActionWaitTillNotMoving>(wait => wait.MoveableId = "Ground");
        stage.Then<MapActionMove>(move =>
        {
            move.MoveableId = "Wren";
            move.TargetLocation = new Location(new Vector2(-130, 60));
        });
        // Set before Play, or the waiting step could find Ground at rest and let the walk start
        // early.
        stage.State("Ground").IsMoving = true;
        stage.Play().WaitForGround();
        stage.State("Ground").IsMoving = false;
        stage.WaitUntilDone(seconds: 8);
        var wren = stage.State("Wren");
        Assert.False(wren.IsMoving);
        // Wren must end more than ten units from the target, which shows that the walk ended at
        // the route's end and not by being put on the target.
        Assert.True(Vector2.Distance(wren.Position.XY(), new Vector2(-130, 60)) > 10f);
    }

    [Fact]
    public void AScriptPlayedFromALaterStepHasTheEarlierStepsTakeEffectAtOnce()
    {
        stage.Then<MapActionWait>(wait => wait.Delay = 5f);
        var move = stage.Then<MapActionMove>(move =>
        {
            move.MoveableId = "Wren";
            // Only a waypoint is given; TargetLocation, read in the assertions below, is taken
            // from it.
            move.Waypoints = [new() { targetLocation = new(new Vector2(0, 200), 90) }];
        });
        stage.Then<MapActionCloseDialog>();
        var place = stage.Then<MapActionPlace>(place =>
        {
            place.MoveableId = "Barnaby";
            place.PlacementLocation = new Location(new Vector2(100, 100));
        });
        // Steps count from one here, so 4 means the fourth step, the placing. It has to be set
        // before Play.
        stage.Rehearsal.startAtStep = 4;
        stage.Play().Step();

        Assert.Same(place, stage.Task.StartAction);
        // One step after the start Wren already stands at the target, so the earlier walk was
        // applied and not walked.
        Assert.Equal(new Vector3(move.TargetLocation.Position, 0), stage.State("Wren").Position);
        Assert.False(stage.State("Wren").IsMoving);
        // Half a second is far less than the first step's five-second delay, so finishing in time
        // shows that the delay was not served.
        stage.WaitUntilDone(seconds: 0.5f);
        Assert.Equal(new Vector3(place.PlacementLocation.Position, 0), stage.State("Barnaby").Position);
    }

    [Fact]
    public void AScriptPartsAtItsStartStepOnlyWhenTheStepIsInIt()
    {
        var first = stage.Then<MapActionWait>();
        var second = stage.Then<MapActionCloseDialog>();
        var third = stage.Then<MapActionWait>();
        // Sets the start step, filters the task and compares both halves: steps before the start
        // are to be simulated, the start and those after it are to run.
        void Check(MapAction? start, MapAction[] simulated, MapAction[] played)
        {
            stage.Task.StartAction = start;
            var result = new MapEditorTaskActionFilter().GetFilteredActionsFromTask(stage.Task);
            Assert.Equal(simulated, result.ActionsToSimulate);
            Assert.Equal(played, result.ActionsToRun);
        }

        Check(third, [first, second], [third]);
        Check(first, [], [first, second, third]);
        Check(null, [], [first, second, third]);
        // This wait is a new object that was never queued. Though of the same type as two queued
        // steps, it does not match them, and the whole script runs as with no start step.
        Check(new MapActionWait(), [], [first, second, third]);
    }

    [Fact]
    public void AMoveReachedWhileSkippingPutsTheCharacterOnItsTargetAtOnce()
    {
        stage.Then<MapActionWait>(wait => wait.Delay = 0.5f);
        var move = stage.Then<MapActionMove>(move =>
        {
            move.MoveableId = "Wren";
            move.Waypoints = [new() { targetLocation = new(new Vector2(0, 200), 90) }];
        });
        var after = stage.Then<MapActionPlace>(place =>
        {
            place.MoveableId = "Barnaby";
            place.PlacementLocation = new Location(new Vector2(100, 100));
        });
        // One step takes the script into the first wait, so the skip arrives while the walk is
        // still ahead.
        stage.Play().Step();
        stage.Rehearsal.Skip();
        // One second leaves no time to walk there, so the walk has to be cut short by the skip.
        stage.WaitUntilDone(seconds: 1);

        var wren = stage.State("Wren");
        Assert.Equal(new Vector3(move.TargetLocation.Position, 0), wren.Position);
        Assert.False(wren.IsMoving);
        Assert.Equal(new Vector3(after.PlacementLocation.Position, 0), stage.State("Barnaby").Position);
    }

    [Fact]
    public void AMissingCharacterIsReportedAndTheScriptGoesOn()
    {
        stage.Then<MapActionMove>(move => move.MoveableId = "Nobody");
        stage.Then<MapActionFollow>(follow => follow.MoveableId = "Nobody");
        stage.Play().Step();
        // Neither step may throw or wait for a character who does not exist: both are over within
        // a single step.
        Assert.True(stage.IsDone);
    }

    [Fact]
    public void AFollowSticksToItsTargetUntilAStopEndsIt()
    {
        stage.Then<MapActionFollow>(follow =>
        {
            (follow.MoveableId, follow.TargetId, follow.DontWait) = ("Barnaby", "Wren", true);
            follow.Behaviour = MapActionFollow.FollowBehaviour.TeleportThenStop;
        });
        stage.Then<MapActionMove>(move =>
        {
            move.MoveableId = "Wren";
            move.TargetLocation = new Location(new Vector2(0, 150));
        });
        stage.Then<MapActionStopFollow>(stop => stop.MoveableId = "Barnaby");
        // Keeps the script going until Barnaby has come to rest after the stop, so his final
        // position can be checked.
        stage.Then<MapActionWaitTillNotMoving>(wait => wait.MoveableId = "Barnaby");
        stage.Play().WaitUntilDone();

        var (wren, barnaby) = (stage.State("Wren"), stage.State("Barnaby"));
        Assert.False(barnaby.IsMoving);
        // Barnaby is measured against Wren's position with her offset added, as that is the point
        // he follows.
        Assert.True(Vector2.Distance((wren.Position + wren.Offset).XY(), barnaby.Position.XY()) < 1f);
    }

    [Fact]
    public void AFixedTimeLookAtEndsFacingItsTarget()
    {
        stage.Then<MapActionLookAt>(look =>
        {
            (look.MoveableId, look.TargetId) = ("Barnaby", "Wren");
            (look.FixedTimeMovement, look.RotationTime) = (true, 0.5f);
        });
        stage.Play().WaitUntilDone(seconds: 2);

        var (wren, barnaby) = (stage.State("Wren"), stage.State("Barnaby"));
        // Direction here is the plain difference from Wren's position to Barnaby's, not scaled to
        // unit length.
        Assert.Equal(barnaby.Position.XY() - wren.Position.XY(), barnaby.Direction);
        Assert.False(barnaby.IsRotating);
        Assert.False(barnaby.IsMoving);
    }
}
