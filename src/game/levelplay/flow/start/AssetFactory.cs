using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.PlayLevel;
using ECS;
using Match3.Logic;
using Match3.Visuals.UI;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Makes the views that the play flow shows itself.</summary>
public interface IAssetFactory
{
    ILevelStartView CreateLevelStartView();

    /// <summary>Whether a copy of the start view waits already, made ahead while the garden rested.</summary>
    bool IsLevelStartViewCopied { get; }

    /// <summary>
    /// Reads what the start view of the level shows: the level's file, and the pieces its goals are drawn from, whose
    /// logic it starts decoding on the thread pool for the goals' first layout.
    /// </summary>
    void LoadLevelStartViewContent(ILevelProxy level);

    /// <summary>
    /// Lays out the level's goals once in a grid of their own, made and destroyed in this call without a word to the
    /// modules, so that the start view's grid finds its code and pools ready; once a run, as later grids find them so.
    /// </summary>
    void RehearseLevelStartGoals(ILevelProxy level);

    /// <summary>Copies the start view now, inactive, for the next <see cref="CreateLevelStartView"/>.</summary>
    void CopyLevelStartView();

    /// <summary>Copies now, inactive, the boosters' and the events' buttons that the next start view makes as it shows.</summary>
    void CopyLevelStartViewButtons();

    /// <summary>
    /// Starts reading on other threads what the start view's first making and showing read by reflection, for the
    /// frames in which it is readied.
    /// </summary>
    void ReadLevelStartViewReflectionAhead();
}

/// <inheritdoc/>
public sealed class AssetFactory(IButtonAreaModel? buttons = null) : IAssetFactory
{
    public const string LevelStartViewPath = "LevelPlaying/LevelStartView";
    public const string GoalsPath = "LevelPlaying/ObjectiveGrid";

    // The catalogue whose pieces' logic was last set decoding: one that is let go and read again is decoded again.
    private static readonly WeakReference<EntityTemplateDatabase?> Decoding = new(null);

    private bool goalsRehearsed;

    private static LevelStartView ViewTemplate => Resources.Require<LevelStartView>(LevelStartViewPath);

    public ILevelStartView CreateLevelStartView() => Template.Copy(ViewTemplate);

    public bool IsLevelStartViewCopied => Template.HasPreparedCopy(ViewTemplate.SceneObject);

    // A level started before the garden's rest has readied its start, as on a day whose rest shows the events' views
    // until the player's tap, decoded the pieces that its goals show on the game's thread as it laid them out: level
    // 30's layout took 9 to 13 ms, about half of it the decoding. They are decoded meanwhile, from the frame before;
    // a piece that the layout wants before its turn comes is decoded on the game's thread as well, and the first to
    // finish is kept.
    public void LoadLevelStartViewContent(ILevelProxy level)
    {
        _ = level.LevelAsset;
        DecodePiecesAhead();
    }

    /// <summary>
    /// Reads the catalogue of pieces and starts decoding their logic on the thread pool, once for each catalogue read;
    /// the task that decodes them, or null where one was started already or there is no catalogue.
    /// </summary>
    public static Task? DecodePiecesAhead()
    {
        if (
            Resources.Load<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath) is not { } database
            || (Decoding.TryGetTarget(out var earlier) && earlier == database)
        )
            return null;
        Decoding.SetTarget(database);
        return BackgroundWork.Run(() =>
        {
            try
            {
                database.CreateCache(forceRebuild: false);
            }
            // A template that cannot be decoded fails again on the game's thread, where its piece is wanted, and is
            // reported there.
            catch (Exception) { }
        });
    }

    public void RehearseLevelStartGoals(ILevelProxy level)
    {
        if (goalsRehearsed)
            return;
        goalsRehearsed = true;
        if (level.LevelAsset is Level asset)
            RehearseGoals(asset);
    }

    public void CopyLevelStartView() => Template.PrepareCopy(ViewTemplate.SceneObject);

    public void CopyLevelStartViewButtons() => buttons?.PrepareButtonsFor(ViewTemplate.SceneObject);

    public void ReadLevelStartViewReflectionAhead() => ViewReflection.ReadAhead(ViewTemplate.SceneObject);

    /// <summary>Lays out a level's goals in a grid of their own and destroys it, all without a word to the modules.</summary>
    public static void RehearseGoals(Level level)
    {
        if (Resources.Load<ObjectiveGrid>(GoalsPath) is not { } template)
            return;
        LifecycleBroadcasting.Quietly(() =>
        {
            var copy = Template.CopyInactive(template.SceneObject);
            try
            {
                copy.SetActive(true);
                copy.Require<ObjectiveGrid>().Initialize(level, null);
            }
            finally
            {
                copy.DestroyNow();
            }
        });
    }
}
