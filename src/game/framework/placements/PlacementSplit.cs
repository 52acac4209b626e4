namespace CorvaneModules.Placements;

/// <summary>
/// Lets a placement's first play end its frame after the unskippable runnables, whose code then runs for the first
/// time, and go on with the skippable ones in the next frame, but only if <paramref name="goesOn"/> still holds there:
/// input stays on in between, so what a tap did in that frame (a view opened over the place, a level started) is
/// asked for before any skippable runnable shows its view. A play that may not go on ends without them, and says so.
/// </summary>
/// <remarks>
/// Input is on between any two runnables too, as one's view closes and the next readies its own, so a play that
/// began while <paramref name="goesOn"/> held asks it again before each runnable after the first: what the player
/// opened there is not covered by the next view. A play cut short, handed to the runner again, goes on where it was
/// left: what ran is not run again, and the views shown count towards the limits still, as one rest.
/// A view that a runnable closed may still be playing its way out as the runnable ends, which is no view of the
/// player's: while <paramref name="settling"/> holds, the play waits for it, up to <see cref="SettleFrames"/>, before
/// it asks <paramref name="goesOn"/>; without that, the rest stopped after nearly every view and the garden stood
/// still under the closing view, where the player took it to be over and went into a level with the rest half-done.
/// </remarks>
public sealed class PlacementSplit(Func<bool> goesOn, Func<bool>? settling = null)
{
    /// <summary>Two seconds, some six times what the close of a popup of the rest takes.</summary>
    public const int SettleFrames = 120;

    /// <summary>Asked in the second frame, before the first skippable runnable, and before each runnable after one.</summary>
    public Func<bool> GoesOn { get; } = goesOn;

    /// <summary>Whether the place is still settling from the last runnable's view, which is waited out before asking.</summary>
    public Func<bool> Settling { get; } = settling ?? (() => false);

    /// <summary>Set when the play ended before its last runnables because it could not go on.</summary>
    public bool CutShort { get; set; }

    /// <summary>Whether a play cut short has left the runnables after those it ran for this one.</summary>
    public bool GoesOnFromACut => ran.Count > 0;

    private readonly HashSet<string> ran = [];
    private readonly Dictionary<PlacementCategory, int> shown = [];

    internal bool Ran(string id) => ran.Contains(id);

    internal void AddRan(string id) => ran.Add(id);

    /// <summary>The views that the plays before the cut showed, of a category or of all.</summary>
    internal int Shown(PlacementCategory? category = null) =>
        category is { } one ? shown.GetValueOrDefault(one) : shown.Values.Sum();

    internal void AddShown(IPlacementViewMediatorRepository views)
    {
        foreach (var category in Enum.GetValues<PlacementCategory>())
            shown[category] = Shown(category) + views.GetCategoryViewShownCount(category);
    }
}
