/*
 * Passes the next and previous levels' difficulty and type to an extension that draws the play
 * button. StartListening must come first, since it supplies the manager and provider that a redraw
 * reads. From then on ProgressChanged leads through UpdateLevelVisuals to the three-argument
 * UpdateButtonVisuals, which the parameterless overload reaches too, with values it fetches
 * itself.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.MainLevels;

/// <summary>The look of the play button.</summary>
public interface IPlayLevelButtonExtension
{
    void UpdateButtonVisuals(LevelDifficulty difficulty, string levelType, bool hasActiveOverride);

    void HandleVisuals(
        int level,
        LevelDifficulty difficulty,
        LevelDifficulty oldDifficulty,
        string levelType,
        string oldLevelType,
        bool progressWasChanged,
        bool hasActiveOverride
    );
}

/// <summary>Keeps the play button showing the level that it will start.</summary>
public sealed class PlayLevelButton : ExtensibleVisual<IPlayLevelButtonExtension>
{
    private IMainLevelsManager? mainLevelsManager;
    private INextLevelProxyProvider? nextLevelProxyProvider;

    /// <summary>
    /// A second call with the same manager and no StopListening between would subscribe twice and
    /// draw each change twice.
    /// </summary>
    public void StartListening(IMainLevelsManager manager, INextLevelProxyProvider nextLevelProvider)
    {
        manager.ProgressChanged += UpdateLevelVisuals;
        mainLevelsManager = manager;
        nextLevelProxyProvider = nextLevelProvider;
    }

    /// <summary>
    /// Ends only the event's part: the fields stay set, so an explicit UpdateButtonVisuals still
    /// draws afterwards.
    /// </summary>
    public void StopListening(IMainLevelsManager manager) => manager.ProgressChanged -= UpdateLevelVisuals;

    public void UpdateButtonVisuals()
    {
        if (mainLevelsManager is { } manager)
            UpdateLevelVisuals(manager.GetFarthestUnlockedHumanNumber(), manager.HasActiveOverride());
    }

    public void UpdateButtonVisuals(int levelNo, bool progressWasChanged, bool hasActiveOverride)
    {
        // Without an extension, or before StartListening, the redraw is dropped and not kept for
        // later.
        if (Extension is not { } extension || mainLevelsManager is null || nextLevelProxyProvider is null)
            return;
        var next = nextLevelProxyProvider.GetNextLevelProxy();
        var previous = mainLevelsManager.GetPreviousLevelProxy();
        extension.HandleVisuals(
            levelNo,
            next.LevelDifficulty,
            previous.LevelDifficulty,
            next.LevelType,
            previous.LevelType,
            progressWasChanged,
            hasActiveOverride
        );
    }

    private void UpdateLevelVisuals(int levelNo, bool hasOverride) =>
        UpdateButtonVisuals(levelNo, progressWasChanged: true, hasOverride);
}
