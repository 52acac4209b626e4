using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;

namespace CorvaneModules.EffectPoolModule;

/// <summary>
/// Has the effect pool read its templates and make their copies while the garden rests, one template an idle pass once
/// the code warmer has finished, and whatever is left behind the cover of the change into a board. Read in the start's
/// frame of builders, they kept the loading view back by 80 ms of the game thread's time on a processor (0.4 s of wall
/// time on a crowded machine); every effect plays on a board but the garden's own few, which are read when spawned.
/// </summary>
public sealed class EffectPoolPreloader
{
    // Finished from the start: the idle pass goes on in the same frame.
    private static readonly IEnumerator NothingToRun = Array.Empty<object>().GetEnumerator();

    // About half a second of rest, as the idle pass runs every other frame: the garden's first prompts run on its first
    // passes, and its buttons come in over the first few, before Play takes a tap.
    public const int PassesBeforeLoading = 15;

    private readonly EffectPool pool;
    private int passes;

    public EffectPoolPreloader(EffectPool pool, IMainMapStateFactory mapStates, IFullScreenManager fullScreens)
    {
        this.pool = pool;
        mapStates.StateCreated += state => state.MapIdleHook.Register(PreloadOnIdle);
        fullScreens.MidChange.Register(FinishBeforeBoard);
    }

    /// <summary>Reads the next template in the pass itself, and so makes no routine.</summary>
    public IEnumerator PreloadOnIdle(IMapState state, EnumeratorResult<bool> wasFlowBroken)
    {
        if (passes < PassesBeforeLoading)
            passes++;
        else if (CodeWarmer.IsIdle)
            pool.PreloadStep();
        return NothingToRun;
    }

    private IEnumerator FinishBeforeBoard(ChangeInfo change)
    {
        if (change.NextOwner is ICorePlayFlow && !pool.IsPreloaded)
            pool.FinishPreload();
        return FiberHelper.Done();
    }
}
