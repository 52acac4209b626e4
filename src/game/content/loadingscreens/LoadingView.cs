using CorvaneModules.BriskUi;

namespace CorvaneModules.LoadingScreens;

/// <summary>The plain progress view of the start of the game: its bar moves a step in every frame of the load behind it.</summary>
[Authored]
public sealed class LoadingView : UIView
{
    public UIFillModifier progressBar = null!;

    public UILabel barLabel = null!;

    /// <summary>
    /// Steps the load once a frame on a fiber of its own, and ends in the step in which the load ends. While it runs,
    /// the host starts each frame at once instead of pacing it, so that a load of many quick stages does not wait.
    /// </summary>
    public IEnumerator Load(IEnumerator loadFunction, int maxSteps)
    {
        progressBar.FillAmount = 0;
        var load = new Fiber(FiberBucket.Manual);
        load.Start(loadFunction);
        yield return new Fiber.OnExit(Application.StartLoading());
        var steps = 0;
        while (load.Step())
        {
            yield return null;
            steps++;
            progressBar.FillAmount = Math.Min(1f, (float)steps / maxSteps);
        }
    }

    public void SetLoadingText(string text) => barLabel.text = text;
}
