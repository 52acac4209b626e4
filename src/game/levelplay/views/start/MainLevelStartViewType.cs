/*
 * Holds the pivots from which the start view takes its built-in frame, one per listed difficulty
 * plus a fallback. Disable hides the pivots and the extras; Initialize then chooses a pivot, shows
 * the extras and prepares the extension. The chosen pivot is left inactive, so the caller must
 * activate it before it reads DialogFrame or runs the effects.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.TieredPerformance;

namespace Code.GameUI;

/// <summary>The frames and extras of the start view for one kind of level.</summary>
[Authored]
public sealed class MainLevelStartViewType : ExtensibleVisual<IMainLevelStartViewType>
{
    private SceneObject fallBackPivot = null!;

    private List<LevelDifficultyPivot> difficultyPivots = [];

    private List<SceneObject> enableObjects = [];

    private List<SceneObject> disableObjects = [];

    [NotAuthored]
    private SceneObject? pivot;

    [Authored]
    public string Type { get; private set; } = "Default";

    public SceneObject Pivot => pivot ?? fallBackPivot;

    /// <summary>The chosen frame, which exists once its pivot has been active.</summary>
    public DialogFrame DialogFrame =>
        Pivot.Require<UIInstantiator>().GetInstance<DialogFrame>()
        ?? throw new InvalidOperationException($"{Pivot.Name} holds no dialog frame.");

    public void Initialize(ILevelProxy level, IDeviceTier deviceTier)
    {
        // A difficulty without an entry sets this to null, which drops an earlier choice and makes
        // Pivot return the fallback.
        pivot = difficultyPivots.Find(entry => entry.difficulty == level.LevelDifficulty)?.pivot;
        Enable();
        Extension?.Initialize(deviceTier);
    }

    public void Enable() => enableObjects.ForEach(shown => shown.SetActive(true));

    public void Disable()
    {
        fallBackPivot.SetActive(false);
        difficultyPivots.ForEach(entry => entry.pivot.SetActive(false));
        disableObjects.ForEach(hidden => hidden.SetActive(false));
    }

    public IEnumerator RunEffects()
    {
        // Without an extension the routine ends at once, so callers can start it unconditionally.
        if (Extension is { } extension)
            yield return extension.RunEffects(Pivot);
    }
}

/// <summary>The frame for one difficulty.</summary>
[Authored]
public sealed class LevelDifficultyPivot
{
    public LevelDifficulty difficulty;

    public SceneObject pivot = null!;
}
