using CorvaneModules.DynamicContentAreas;

namespace Code.GameUI;

/// <summary>
/// The live events' displays on the level screens, each list first choice first; they come before the screens' own
/// characters, which take the areas that no event wants. <see cref="LevelStartFirst"/> come before the hot streak's on
/// the level start view.
/// </summary>
public sealed record LevelScreenFeatures(
    IReadOnlyList<IAreaContentProvider> LevelStart,
    IReadOnlyList<IAreaContentProvider> LevelObjective,
    IReadOnlyList<IAreaContentProvider> LevelCompleted,
    IReadOnlyList<IAreaContentProvider>? LevelStartFirst = null
)
{
    public LevelScreenFeatures()
        : this([], [], []) { }
}
