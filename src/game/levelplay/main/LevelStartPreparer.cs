using CorvaneModules.ComponentLifecycle;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using ECS;
using Match3.Logic;
using Moravel.Map;

namespace CorvaneModules.MainLevels;

/// <summary>
/// Readies, while the garden rests, what the start view of the next level would otherwise do in the frame in which it
/// opens: it loads the level's file, the catalogue of pieces that its goals are drawn from and the view's template, and
/// makes a copy of the template, which waits inactive until the view is asked for. The first time, it also rehearses:
/// it lays out the level's goals in a grid of their own, then makes a copy of the whole view, and destroys each in the
/// call that activated it, so that neither is drawn, updated or announced to the modules; the view then finds its
/// code, pools and glyphs ready. The view's rehearsal copy is made a pass before it is activated, inactive in between.
/// One step a pass of the garden's idle hooks from the second on, once the code warmer has finished (it would compete
/// with the steps for the processors, and leave them methods to compile on the game's thread), all of them again each
/// time the garden comes back; a step whose work is done already costs nothing. The level's file and the catalogue are
/// also loaded behind the cover of the change into the garden: a player who taps Play as soon as the garden's first
/// popups have closed, before its second idle pass, had both read in the frame of the tap (about 30 ms).
/// </summary>
public sealed class LevelStartPreparer
{
    private const string LogCategory = "LevelStart";

    // The garden's first prompts run on its first idle pass, which is busy enough.
    private const int PassesBeforeReadying = 1;

    // Finished from the start, and so shared by every pass that has nothing to run.
    private static readonly IEnumerator NothingToRun = Array.Empty<object>().GetEnumerator();

    private readonly INextLevelProxyProvider nextLevelProvider;
    private readonly Action[] steps;
    private int nextStep;
    private bool goalsRehearsed;
    private bool viewRehearsed;
    private SceneObject? copiedTemplate;
    private SceneObject? viewRehearsal;

    public LevelStartPreparer(
        IMainMapStateFactory mainMapStateFactory,
        INextLevelProxyProvider nextLevelProvider,
        IFullScreenManager fullScreens
    )
    {
        this.nextLevelProvider = nextLevelProvider;
        steps = [LoadNextLevel, LoadPieces, RehearseGoals, CopyViewForRehearsal, RehearseView, CopyView];
        // Nothing is readied before the garden is first on the screen.
        nextStep = steps.Length;
        mainMapStateFactory.StateCreated += HandleStateCreated;
        fullScreens.MidChange.Register(LoadBeforeGarden);
    }

    /// <summary>Whether every step has run since the garden last became ready.</summary>
    public bool IsDone => nextStep >= steps.Length;

    public void HandleStateCreated(IMapState state)
    {
        state.FullScreenReady += () => nextStep = -PassesBeforeReadying;
        state.MapIdleHook.Register(PrepareOnIdle);
    }

    /// <summary>Runs the next step in the pass itself, and so makes no routine.</summary>
    public IEnumerator PrepareOnIdle(IMapState state, EnumeratorResult<bool> wasFlowBroken)
    {
        if (nextStep < 0)
            nextStep++;
        else if (nextStep < steps.Length && CodeWarmer.IsIdle)
            RunStep(steps[nextStep++]);
        return NothingToRun;
    }

    /// <summary>Reads the level's file and the catalogue while the screen is covered, in the frames that build the garden.</summary>
    private IEnumerator LoadBeforeGarden(ChangeInfo change)
    {
        if (change.NextOwner is IMainMapState)
        {
            RunStep(LoadNextLevel);
            RunStep(LoadPieces);
        }
        return NothingToRun;
    }

    private static void RunStep(Action step)
    {
        try
        {
            step();
        }
        // What cannot be readied now fails again where it is needed, and is reported there as it always was.
        catch (Exception exception)
        {
            Log.Warning(LogCategory, () => $"Could not ready the next level's start ahead: {exception.Message}");
        }
    }

    private static LevelStartView? ViewTemplate => Resources.Load<LevelStartView>(AssetFactory.LevelStartViewPath);

    private Level? NextLevel =>
        nextLevelProvider.GetNextLevelProxy() is { IsValid: true } level ? level.LevelAsset as Level : null;

    private void LoadNextLevel() => _ = NextLevel;

    private static void LoadPieces() => Resources.Load<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath);

    private void RehearseGoals()
    {
        if (goalsRehearsed)
            return;
        goalsRehearsed = true;
        if (NextLevel is { } level)
            AssetFactory.RehearseGoals(level);
    }

    // Copying the whole view takes about as long as activating the copy, so each has a pass of its own.
    private void CopyViewForRehearsal()
    {
        if (viewRehearsed || viewRehearsal.IsAlive())
            return;
        if (ViewTemplate is { } template)
            LifecycleBroadcasting.Quietly(() => viewRehearsal = Template.CopyInactive(template.SceneObject));
    }

    private void RehearseView()
    {
        if (viewRehearsed)
            return;
        viewRehearsed = true;
        var copy = viewRehearsal;
        viewRehearsal = null;
        if (copy.IsAlive())
            LifecycleBroadcasting.Quietly(() => Activate(copy, _ => { }));
        else if (ViewTemplate is { } template)
            Rehearse(template.SceneObject, _ => { });
    }

    private void CopyView()
    {
        var template = ViewTemplate?.SceneObject;
        // A template read again, as from a bundle loaded anew, takes the place of the one that the waiting copy is of.
        if (copiedTemplate is not null && copiedTemplate != template)
            Template.DropPreparedCopy(copiedTemplate);
        copiedTemplate = template;
        if (template is not null)
            Template.PrepareCopy(template);
    }

    /// <summary>Makes a copy, lets it work, and destroys it, all without a word to the modules.</summary>
    private static void Rehearse(SceneObject template, Action<SceneObject> work) =>
        // Not through a copy made ahead, which waits for the view itself.
        LifecycleBroadcasting.Quietly(() => Activate(Template.CopyInactive(template), work));

    /// <summary>Activates an inactive copy, lets it work, and destroys it.</summary>
    private static void Activate(SceneObject copy, Action<SceneObject> work)
    {
        try
        {
            copy.SetActive(true);
            work(copy);
        }
        finally
        {
            copy.DestroyNow();
        }
    }
}
