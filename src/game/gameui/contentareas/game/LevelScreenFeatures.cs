using CorvaneModules.DynamicContentAreas;

namespace Code.GameUI;

/// <summary>
/// The live events' displays on the level screens, each list first choice first; they come before the screens' own
/// characters, which take the areas that no event wants. <see cref="LevelStartFirst"/> come before the hot streak's on
/// the level start view. <see cref="Aftermath"/> take the aftermath's character before the themed story's and Wren's.
/// </summary>
public sealed record LevelScreenFeatures(
    IReadOnlyList<IAreaContentProvider> LevelStart,
    IReadOnlyList<IAreaContentProvider> LevelObjective,
    IReadOnlyList<IAreaContentProvider> LevelCompleted,
    IReadOnlyList<IAreaContentProvider>? LevelStartFirst = null,
    ThemedLevelCharacters? ThemedCharacters = null,
    IReadOnlyList<IAreaContentProvider>? OutOfMoves = null,
    IReadOnlyList<IAreaContentProvider>? Aftermath = null
)
{
    public LevelScreenFeatures()
        : this([], [], []) { }
}

/// <summary>
/// The running themed story's own characters, which stand in for Wren's usual ones while they can load: the one who
/// cheers a retry, and the one beside the goals, the aftermath, the offer of more moves and the win.
/// </summary>
public sealed record ThemedLevelCharacters(IAreaContentTemplateLoader Retry, IAreaContentTemplateLoader LevelViews);
