namespace CorvaneModules.Placements;

/// <summary>A feature's turn at a placement; implement one of the two kinds, and list the id in the configuration.</summary>
public interface IPlacementRunnable
{
    string ID { get; }
}

/// <summary>A runnable after which the caller's flow always goes on.</summary>
public interface IPlacementRunnableNoBreak : IPlacementRunnable
{
    IEnumerator Run(IPlacementViewMediator placementViewMediator);
}

/// <summary>A runnable that may take the player elsewhere, and then sets its result to stop the caller's flow.</summary>
public interface IPlacementRunnableCanBreak : IPlacementRunnable
{
    IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow);
}
