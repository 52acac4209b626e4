using System.Diagnostics;
using System.Runtime.CompilerServices;
using Corvane.GameCore.ButtonArea;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using ECS;
using Match3.Logic;
using Moravel.Map;

namespace CorvaneModules.MainLevels;

/// <summary>
/// Readies, while the garden rests, what the start view of the next level would otherwise do in the frame in which it
/// opens: it loads the level's file, the catalogue of pieces that its goals are drawn from (the pieces' looks a few
/// milliseconds a pass first) and the view's template, decodes the pieces' logic on the thread pool, and makes a copy
/// of the template, which waits inactive until the view is asked for. The first time, it also rehearses: it lays out
/// the level's goals in a grid of their own, then makes a copy of the whole view, and destroys each in the call that
/// activated it, so that neither is drawn, updated or announced to the modules; the view then finds its code, pools
/// and glyphs ready. The view's rehearsal copy is made a pass before it is activated, inactive in between. Last, it
/// copies the boosters' and the running events' buttons that the view's areas will take, inactive as well, which the
/// view otherwise copied in the frame that showed it (level 1's three boosters and six badges).
/// One step a pass of the garden's idle hooks from the second on, once the code warmer has finished (it would compete
/// with the steps for the processors, and leave them methods to compile on the game's thread) and the work that a
/// step left to the thread pool is done, all of them again each time the garden comes back; a step whose work is done
/// already costs nothing. The level's file and the catalogue are also loaded behind the cover of the change into the
/// garden: a player who taps Play as soon as the garden's first popups have closed, before its second idle pass, had
/// both read in the frame of the tap (about 30 ms).
/// </summary>
public sealed class LevelStartPreparer
{
    private const string LogCategory = "LevelStart";

    // The garden's first prompts run on its first idle pass, which is busy enough.
    private const int PassesBeforeReadying = 1;

    // A pass of the idle hooks goes on to the next step while it has run less than this, and reads looks while it has
    // run less than that: the garden's first rest leaves a few passes before the player's first tap, and the whole
    // readying takes 50 to 60 ms.
    private static readonly TimeSpan StepsStartedAPass = TimeSpan.FromMilliseconds(3);
    private static readonly TimeSpan LooksAPass = TimeSpan.FromMilliseconds(8);

    // A repeatable run counts out, rather than timing, one step and this many looks a pass, whatever the machine.
    private const int CountedLooksAPass = 12;

    // The fade to black into the garden at the start is about 22 frames, of which the first ten or so give the GPU
    // the garden's first pictures.
    private const int FadeFramesBeforeReading = 10;

    // Finished from the start, and so shared by every pass that has nothing to run.
    private static readonly IEnumerator NothingToRun = Array.Empty<object>().GetEnumerator();

    private readonly INextLevelProxyProvider nextLevelProvider;
    private readonly IButtonAreaModel? buttons;
    private readonly Action[] steps;
    private int nextStep;
    private bool goalsRehearsed;
    private bool viewRehearsed;
    private SceneObject? copiedTemplate;
    private SceneObject? viewRehearsal;
    private Task? background;
    private bool kindsWarmed;
    private List<string>? pieceLooks;
    private int nextLook;
    private long passStarted;
    private readonly Fiber fadeReads = new(FiberBucket.Update);
    private bool readDuringFade;

    public LevelStartPreparer(
        IMainMapStateFactory mainMapStateFactory,
        INextLevelProxyProvider nextLevelProvider,
        IFullScreenManager fullScreens,
        IButtonAreaModel? buttons = null
    )
    {
        this.nextLevelProvider = nextLevelProvider;
        this.buttons = buttons;
        steps =
        [
            LoadNextLevel,
            LoadPieceLooks,
            LoadPieces,
            DecodePieces,
            RehearseGoals,
            CopyView,
            CopyViewForRehearsal,
            RehearseView,
            // After the rehearsal, which activates a copy of the view of its own.
            CopyButtons,
        ];
        // Nothing is readied before the garden is first on the screen.
        nextStep = steps.Length;
        mainMapStateFactory.StateCreated += HandleStateCreated;
        fullScreens.PreChange.Register(ReadDuringFirstFade);
        fullScreens.MidChange.Register(LoadBeforeGarden);
    }

    /// <summary>Whether every step has run since the garden last became ready.</summary>
    public bool IsDone => nextStep >= steps.Length;

    public void HandleStateCreated(IMapState state)
    {
        state.FullScreenReady += () =>
        {
            (nextStep, nextLook) = (-PassesBeforeReadying, 0);
            WarmPieceKinds();
        };
        state.MapIdleHook.Register(PrepareOnIdle);
    }

    /// <summary>Runs the next step in the pass itself, and so makes no routine.</summary>
    public IEnumerator PrepareOnIdle(IMapState state, EnumeratorResult<bool> wasFlowBroken)
    {
        if (nextStep < 0)
        {
            nextStep++;
            return NothingToRun;
        }
        passStarted = Stopwatch.GetTimestamp();
        // A step that took next to nothing, as one whose work is done already, leaves the pass to the next.
        for (
            var run = 0;
            nextStep < steps.Length
                && CodeWarmer.IsIdle
                && background is null or { IsCompleted: true }
                && PassAllows(StepsStartedAPass, run, 1);
            run++
        )
            RunStep(steps[nextStep++]);
        return NothingToRun;
    }

    /// <summary>
    /// At the game's start, reads the level's file and then the catalogue in frames of the fade to black into the
    /// garden, one a frame, where the pacing sleeps, rather than in the garden's first frame; the change's own hook
    /// below then finds both read. Later changes into the garden run behind the loading screen's animation, whose
    /// frames have no room to spare, and leave the reads to that hook.
    /// </summary>
    private IEnumerator ReadDuringFirstFade(ChangeInfo change)
    {
        if (readDuringFade || change.NextOwner is not IMainMapState)
            return NothingToRun;
        readDuringFade = true;
        fadeReads.Start(ReadOneAFrame());
        return NothingToRun;
    }

    private IEnumerator ReadOneAFrame()
    {
        // The frames that begin the fade carry the title's tap and the garden's pictures, decoded and given to the GPU:
        // the reads wait until the pictures have all been given, for a second at most.
        for (
            var frame = 0;
            frame < FadeFramesBeforeReading || (Orvelind.Engine.Graphics.Rendering.IsMakingAhead && frame < 60);
            frame++
        )
            yield return null;
        RunStep(LoadNextLevel);
        yield return null;
        RunStep(LoadPieces);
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

    // The set-up that a piece kind's first use does once, the registry of component classes among it (a scan of
    // every class of the game): it took 11 ms of the pass that read the level's file, where its goals' kinds are
    // read. On the thread pool, which the next step waits for.
    private void WarmPieceKinds()
    {
        if (kindsWarmed)
            return;
        kindsWarmed = true;
        background = BackgroundWork.Run(() =>
        {
            try
            {
                RuntimeHelpers.RunClassConstructor(typeof(EntityType).TypeHandle);
            }
            // The same fault comes back on the game's thread, at the first piece kind that it reads.
            catch (Exception) { }
        });
    }

    private void LoadNextLevel() => _ = NextLevel;

    /// <summary>Whether the pass has time for more, having done <paramref name="done"/> of the work.</summary>
    private bool PassAllows(TimeSpan share, int done, int counted) =>
        Application.Repeatable ? done < counted : Stopwatch.GetElapsedTime(passStarted) < share;

    // The catalogue's templates name the pieces' looks, about ninety templates and skeletons with the pieces' atlas,
    // which took 20 to 28 ms to read in the catalogue's one pass: they are read a few milliseconds a pass before it,
    // so that the catalogue finds them read. The same step runs again until all have been.
    private void LoadPieceLooks()
    {
        pieceLooks ??=
        [
            .. Resources.Paths.Where(path =>
                EntityTemplateDatabase.LookFolders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal))
            ),
        ];
        for (var read = 0; nextLook < pieceLooks.Count && PassAllows(LooksAPass, read, CountedLooksAPass); read++)
            Resources.Load<EngineObject>(pieceLooks[nextLook++]);
        // Again at the next pass, until all have been read: this one has run its time.
        if (nextLook < pieceLooks.Count)
            nextStep--;
    }

    private static void LoadPieces() => Resources.Load<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath);

    // The pieces' logic, decoded from its JSON, which the goals' layout and every board read: on the thread pool, as
    // it took 8 to 19 ms of the goals' pass, once for each catalogue read (weakly, as the catalogue is let go like any
    // asset that nothing has asked for in a while), whether here or by a start view readied before the rest. The
    // next step waits for it, as it would only decode the same again.
    private void DecodePieces()
    {
        if (AssetFactory.DecodePiecesAhead() is { } decoding)
            background = decoding;
    }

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

    // The buttons that the registrations would copy as the view's areas are pushed: those that the events running now
    // give, so again at every rest, as events start and end; a registration whose button lives already gets none.
    private void CopyButtons()
    {
        if (buttons is not null && ViewTemplate is { } template)
            buttons.PrepareButtonsFor(template.SceneObject);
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
