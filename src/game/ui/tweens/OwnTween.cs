namespace CorvaneModules.AnimationComponents;

/// <summary>A tween that a component runs by itself, and that a second start does not disturb.</summary>
internal sealed class OwnTween
{
    private readonly Fiber fiber = new();

    /// <summary>Calls back every frame with the progress while it is below 1, then calls <paramref name="finish"/>.</summary>
    public static IEnumerator Run(float duration, Action<float> step, Action finish)
    {
        for (var timer = 0f; timer < duration; timer += Time.Delta)
        {
            step(timer / duration);
            yield return null;
        }
        finish();
    }

    public void StartUnlessRunning(IEnumerator routine)
    {
        if (fiber.IsTerminated)
            fiber.Start(routine);
    }

    public void Stop() => fiber.Terminate();
}
