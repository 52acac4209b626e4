using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>One aftermath for one level, played on the won board.</summary>
public interface IAftermathController
{
    IEnumerator Run(IPlayLevelImplementation playLevelImplementation);
}

/// <summary>Makes the aftermath of the flows it accepts.</summary>
public interface IAftermathControllerFactory
{
    bool IsValid(ICorePlayFlow corePlayFlow);

    IAftermathController Create();
}

/// <summary>Picks, for a play flow, the aftermath of the first factory that accepts it.</summary>
public interface IAftermathControllersFactory
{
    IAftermathController Create(ICorePlayFlow corePlayFlow);

    void RegisterFactory(IAftermathControllerFactory factory);
}

/// <summary>The aftermath of flows that have none: it ends at once.</summary>
public sealed class NullAftermathController : IAftermathController
{
    public IEnumerator Run(IPlayLevelImplementation playLevelImplementation)
    {
        yield break;
    }
}

/// <inheritdoc/>
public sealed class AftermathControllersFactory : IAftermathControllersFactory
{
    // A list that refuses repeats: the order of registration decides which factory wins.
    private readonly List<IAftermathControllerFactory> factories = [];

    public IAftermathController Create(ICorePlayFlow corePlayFlow) =>
        factories.Find(factory => factory.IsValid(corePlayFlow))?.Create() ?? new NullAftermathController();

    public void RegisterFactory(IAftermathControllerFactory factory)
    {
        if (!factories.Contains(factory))
            factories.Add(factory);
    }
}
