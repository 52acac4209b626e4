using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;

namespace Orvelind.Game.Tests;

/// <summary>Hands the states that a test makes to whatever listens for new garden states, as the real factory would.</summary>
internal sealed class RestingMapStateFactory : IMainMapStateFactory
{
    public event Action<IMainMapState> StateCreated = delegate { };

    public void Create(IMainMapState created) => StateCreated(created);

    public IMainMapState CreateState() => throw new NotSupportedException();
}

/// <summary>A garden state with nothing behind it but its hooks: a test readies it and runs its idle passes by hand.</summary>
internal sealed class RestingMapState : IMainMapState
{
    public event Action FullScreenReady = delegate { };
    public event Action MainScreenAcquired = delegate { };

    public IBreakableHookList<IMapState> MapIdleHook { get; } = new BreakableHookList<IMapState>();
    public IHookList<IMapState> MapIdleUiAnimationsHook { get; } = new HookList<IMapState>();
    public IMainMapController MainMapController => throw new NotSupportedException();

    /// <summary>What the state's idle check answers; a test takes the focus away by setting it false.</summary>
    public bool Idle { get; set; } = true;

    public bool IsMapIdle() => Idle;

    public void BecomeReady() => FullScreenReady();

    /// <summary>Runs every idle hook to its end, as one pass of the resting garden does.</summary>
    public void IdlePass() =>
        new Fiber(MapIdleHook.InvokeAll(this, new EnumeratorResult<bool>())).StepUntilTerminated();

    public void Enter(IFlow? previousFlow) => MainScreenAcquired();

    public void Leave(IFlow? nextFlow) { }

    public IEnumerator Run()
    {
        yield break;
    }

    public void OnExit() { }

    public IEnumerator ScreenAcquired()
    {
        yield break;
    }

    public void ScreenLost() { }

    public void ScreenReady() { }
}
