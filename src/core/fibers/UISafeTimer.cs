namespace CorvaneModules.RuntimeTools;

/// <summary>Repeats an action in game time for as long as a scene object lives.</summary>
public sealed class UISafeTimer(SceneObject owner, Action method, float interval)
{
    /// <summary>The first call is made at the fiber pool's next step.</summary>
    public void Run() => FiberCtrl.Pool.Run(Repeat());

    private IEnumerator Repeat()
    {
        while (owner.IsAlive())
        {
            method();
            // Waiting for no time costs no frame, so the loop would never let go.
            yield return interval > 0 ? FiberHelper.Wait(interval) : null;
        }
    }
}
