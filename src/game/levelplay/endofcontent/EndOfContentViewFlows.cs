using CorvaneModules.LiveVersion;

namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>Decides which end-of-content view a player who ran out of content sees.</summary>
public interface IEndOfContentViewFlows
{
    IEnumerator ShowEndOfLevelContentView();

    /// <summary>Shows the store prompt when a newer version is out; true when it did.</summary>
    bool ShowUpdateViewIfAvailable();

    void ShowEndOfStoryContentViewIfAvailable();

    void ShowEndOfLevelContentViewIfAvailable();
}

/// <inheritdoc cref="IEndOfContentViewFlows"/>
/// <remarks>A newer version always wins: telling the player to wait for content they could already have would be wrong.</remarks>
public sealed class EndOfContentViewFlows(
    ILiveVersionManager liveVersionManager,
    IEndOfContentViewControllerFactory controllerFactory
) : IEndOfContentViewFlows
{
    public IEnumerator ShowEndOfLevelContentView()
    {
        yield return controllerFactory.CreateEndOfLevelContentViewController();
    }

    public bool ShowUpdateViewIfAvailable()
    {
        if (!liveVersionManager.DoesVersionNeedUpdating())
            return false;
        FiberCtrl.Pool.Run(controllerFactory.CreateEndOfContentUpdateViewController());
        return true;
    }

    public void ShowEndOfStoryContentViewIfAvailable()
    {
        if (!ShowUpdateViewIfAvailable())
            FiberCtrl.Pool.Run(controllerFactory.CreateEndOfStoryContentViewController());
    }

    public void ShowEndOfLevelContentViewIfAvailable()
    {
        if (!ShowUpdateViewIfAvailable())
            FiberCtrl.Pool.Run(ShowEndOfLevelContentView());
    }
}
