using System.Diagnostics;
using CorvaneModules.BriskUi;

namespace CorvaneModules.LoadingScreens;

/// <summary>
/// The plain progress view of the start of the game: its bar moves a step for every step of the load behind it. Steps
/// that end between two stages of the load follow one another within a frame while the frame has time left, so that
/// the load does not wait a frame for each stage; a step that waits for something waits for the next frame.
/// </summary>
public sealed class LoadingView : UIView
{
    /// <summary>What the load may spend of one frame before the bar is drawn again; zero takes a step a frame.</summary>
    public static TimeSpan FrameBudget { get; set; } = TimeSpan.FromMilliseconds(12);

    [Required]
    public UIFillModifier progressBar = null!;

    [Required]
    public UILabel barLabel = null!;

    /// <summary>
    /// Steps the load on a fiber of its own and ends in the step in which the load ends. A step ends between two stages
    /// when the load routine itself yields nothing; one that ends in a routine that it descended into, such as a wait
    /// for a download or for a question to be answered, ends the frame.
    /// </summary>
    public IEnumerator Load(IEnumerator loadFunction, int maxSteps)
    {
        progressBar.FillAmount = 0;
        var stages = new Stages(loadFunction);
        var load = new Fiber(FiberBucket.Manual);
        load.Start(stages.Run());
        yield return new Fiber.OnExit(Application.StartLoading());
        var frame = Stopwatch.StartNew();
        var steps = 0;
        while (load.Step())
        {
            steps++;
            // The frame in which the bar first fills is drawn, so that the player sees the load reach its end.
            if (stages.BetweenStages && steps != maxSteps && frame.Elapsed < FrameBudget)
                continue;
            progressBar.FillAmount = Math.Min(1f, (float)steps / maxSteps);
            yield return null;
            frame.Restart();
        }
    }

    public void SetLoadingText(string text) => barLabel.text = text;

    /// <summary>Tells a step that ended between two stages of the load from one that ended inside a wait.</summary>
    private sealed class Stages(IEnumerator load)
    {
        public bool BetweenStages { get; private set; }

        public IEnumerator Run()
        {
            while (load.MoveNext())
            {
                BetweenStages = load.Current is null;
                yield return load.Current;
                BetweenStages = false;
            }
        }
    }
}
