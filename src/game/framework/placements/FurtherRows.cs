using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Placements;

/// <summary>
/// The further rows of the kinds, as the placements and the button areas take them: each runnable and map button that
/// the content may leave out, with the row's own that it then stands after. What the rows are is the game's to say, so
/// the boot hands them in before anything is built, and the two builders read them here.
/// </summary>
public static class FurtherRows
{
    static FurtherRows() => StaticState.Register(typeof(FurtherRows), () => HandIn([], [], []));

    /// <summary>The runnables that stand after another's where the placements leave them out.</summary>
    public static IReadOnlyList<ConfigFollower> Runnables { get; private set; } = [];

    /// <summary>The buttons that stand after another's where a button category leaves them out.</summary>
    public static IReadOnlyList<ConfigFollower> Buttons { get; private set; } = [];

    /// <summary>The resources of the map's buttons whose areas of one button stand after another's, copies of it, where
    /// a view leaves them out.</summary>
    public static IReadOnlyList<ConfigFollower> Slots { get; private set; } = [];

    public static void HandIn(
        IReadOnlyList<ConfigFollower> runnables,
        IReadOnlyList<ConfigFollower> buttons,
        IReadOnlyList<ConfigFollower>? slots = null
    ) => (Runnables, Buttons, Slots) = (runnables, buttons, slots ?? []);
}
