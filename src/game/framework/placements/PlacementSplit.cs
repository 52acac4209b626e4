namespace CorvaneModules.Placements;

/// <summary>
/// Lets a placement's first play end its frame after the unskippable runnables, whose code then runs for the first
/// time, and go on with the skippable ones in the next frame, but only if <paramref name="goesOn"/> still holds there:
/// input stays on in between, so what a tap did in that frame (a view opened over the place, a level started) is
/// asked for before any skippable runnable shows its view. A play that may not go on ends without them, and says so.
/// </summary>
public sealed class PlacementSplit(Func<bool> goesOn)
{
    /// <summary>Asked in the second frame, before the first skippable runnable.</summary>
    public Func<bool> GoesOn { get; } = goesOn;

    /// <summary>Set when the play ended after its unskippable runnables because it could not go on.</summary>
    public bool CutShort { get; set; }
}
