/*
 * Lets the random player loose on tiny scenes, to show that a seed repeats its run and that a dead
 * screen ends in a failure. The player's input reaches the scene through Press, which runs at each
 * frame's end, notes the button that was hit and switches its label.
 */
using Orvelind.Desktop;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;
using Orvelind.Engine.Text;
using Orvelind.Testing;
using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;
using Orvelind.Tools.Monkey;

namespace Orvelind.Tools.Tests;

public sealed class MonkeyTests : FreshStaticState
{
    private readonly GameDriver driver;
    private readonly Camera camera;
    private readonly List<string> pressed = [];
    /// <summary>
    /// The label of the last button made; null in a test without one, where Press then changes
    /// nothing.
    /// </summary>
    private Label? toggle;

    public MonkeyTests()
    {
        BuiltContent.Mount();
        // A stepped clock from a fixed start keeps real time out of the run, which a repeatable
        // run needs.
        driver = new GameDriver(GameHost.OpenHeadless(), new SteppedClock(DateTimeOffset.UnixEpoch), TextWriter.Null);
        camera = new SceneObject("Camera").Add<Camera>();
        SceneLoop.FrameEnded += Press;
    }

    protected override void CleanUp()
    {
        // The event is static and would otherwise go on calling this instance in later tests.
        SceneLoop.FrameEnded -= Press;
        driver.Dispose();
        driver.Host.Dispose();
    }

    [Fact]
    public void ASeedPlaysTheSameRunAgainAndAScreenThatAnswersIsNeverStuck()
    {
        List<string> Play(int seed)
        {
            // The list and the label carry over between runs, so both are reset, or the second run
            // would start from another screen.
            pressed.Clear();
            toggle!.ShownText = "Off";
            var monkey = new RandomPlayer(driver, seed);
            // Longer than the stuck limit, so a player that took this answering screen for a dead
            // one would throw.
            monkey.Play(RandomPlayer.StuckAfter * 1.2);
            return [.. pressed, .. monkey.LastActions.Select(action => action[7..])];
        }
        Button("Switch", new(0, 3, 0));

        var first = Play(7);

        Assert.Contains("Switch", first);
        Assert.Equal(first, Play(7));
        Assert.NotEqual(first, Play(8));
    }

    [Fact]
    public void AScreenThatNoInputChangesFailsWithWhatItReads()
    {
        new SceneObject("Sign").Add<Label>().ShownText = "Closed for 3 days";

        var failure = Assert.Throws<DriverException>(() => new RandomPlayer(driver, 1).Play(TimeSpan.FromMinutes(5)));

        Assert.Contains("No input changed the screen for 90 s", failure.Message);
        // The 3 is read as "#": digits are masked in what the failure quotes.
        Assert.Contains("Closed for # days", failure.Message);
    }

    private Label Button(string name, Vector3 position)
    {
        var button = new SceneObject(name);
        button.Transform.Position = position;
        button.Add<BoxCollider>();
        return toggle = new SceneObject("Label", button.Transform).Add<Label>();
    }

    // The one button switches its label, as a real one changes what the screen shows.
    private void Press()
    {
        if (!Mouse.WentDown() || !Physics.Raycast(camera.ScreenToRay(Mouse.Position), out var hit))
            return;
        pressed.Add(hit.SceneObject.Name);
        if (toggle is not null)
            toggle.ShownText = toggle.ShownText == "Off" ? "On" : "Off";
    }

    private sealed class Label : Component, IShownText
    {
        public string ShownText { get; set; } = "";

        public string HeldText => ShownText;

        public Vector3 ShownAt => Transform.Position;
    }
}
