namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>A feature's visual that plays on the aftermath view once the coins are counted.</summary>
public interface IAftermathCompletedFeatureVisualsController
{
    IEnumerator Run(Transform pivot, IAftermathResult aftermathResult);

    void Interrupt();
}

/// <summary>The feature visuals that play at the end of every coin aftermath.</summary>
public interface IAftermathCompletedFeatureVisualsControllers
{
    void Register(IAftermathCompletedFeatureVisualsController controller);

    IEnumerator Run(Transform pivot, IAftermathResult aftermathResult);
}

/// <inheritdoc/>
public sealed class AftermathCompletedFeatureVisualsControllers : IAftermathCompletedFeatureVisualsControllers
{
    private readonly List<IAftermathCompletedFeatureVisualsController> controllers = [];

    public void Register(IAftermathCompletedFeatureVisualsController controller)
    {
        if (!controllers.Contains(controller))
            controllers.Add(controller);
    }

    /// <summary>One after the other, each to its end.</summary>
    public IEnumerator Run(Transform pivot, IAftermathResult aftermathResult)
    {
        foreach (var controller in controllers.ToList())
            yield return controller.Run(pivot, aftermathResult);
    }
}
