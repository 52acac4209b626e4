namespace CorvaneModules.Placements;

/// <summary>The step that every runnable takes after a view that a change of the full screen may release.</summary>
public static class PlacementBreak
{
    /// <summary>
    /// A view that a change of the full screen released ends its sequence: the views after it would open over the level
    /// or the other map. The rest that ran it breaks off too, and what is left is for a later one.
    /// </summary>
    /// <returns>Whether the view was released, and the sequence is to end here.</returns>
    public static bool IfReleased(bool released, EnumeratorResult<bool> breakFlow)
    {
        if (released)
            breakFlow.value = true;
        return released;
    }
}
