using System.Diagnostics;
using CorvaneModules.Localization;
using Match3.Logic;
using Orvelind.Desktop;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Levels;
using Orvelind.Tools.Looks;

namespace Orvelind.Tools.Bench;

/// <summary>The real board on the fullest level, tapping its power pieces and largest groups whenever it takes a tap, so
/// that rockets, bombs, combos, falls and goal flights keep running; one call is one frame.</summary>
public sealed class BoardCombos
{
    private const int SettleFrames = 60;

    private readonly GameHost host;
    private readonly BoardStand stand;

    private BoardCombos(GameHost host, BoardStand stand) => (this.host, this.stand) = (host, stand);

    /// <summary>The frames that a figure is taken over: half a minute of play.</summary>
    public const int MeasuredFrames = 30 * 60;

    public static BoardCombos Stage(GameHost host)
    {
        SceneLoop.Reset();
        SharedRandom.Seed(1);
        new LocalizationSystemBuilder(new StringFormattingOptions(' ')).Build();
        var fullest = LevelIndex.LoadAll().MaxBy(listed => listed.Level.elements.Count)!.Level;
        var screen = new Vector2(GameHost.DefaultSize.X, GameHost.DefaultSize.Y);
        var stand = BoardStand.Show(fullest, screen * new Vector2(0.95f, 0.6f));
        var camera = new SceneObject("Bench camera").Add<Camera>();
        camera.OrthographicSize = screen.Y / 2;
        var combos = new BoardCombos(host, stand);
        for (var frame = 0; frame < SettleFrames; frame++)
            combos.Step();
        return combos;
    }

    /// <summary>The number of draws that the last frame sent to the GPU, joined batches counted once.</summary>
    public static int DrawCalls => Rendering.LastFrame.Batches.Length;

    public void Step()
    {
        Play();
        host.Step();
    }

    /// <summary>The bot's choice and the rules' resolve of a tap, which are not the board's drawing.</summary>
    private void Play()
    {
        if (!stand.Board.IsRunning)
        {
            // A won or stuck board starts over, so that it never runs out of things to do.
            if (
                stand.Simulation.GetResult() != LevelSimulationBase.SimulationResult.Running
                || stand.FindTap() is not { } cell
            )
                stand.Restart();
            else
                stand.Tap(cell);
        }
    }

    /// <summary>Milliseconds of each measured frame, sorted.</summary>
    public double[] TimeFrames()
    {
        var times = new double[MeasuredFrames];
        var watch = new Stopwatch();
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            Play();
            watch.Restart();
            host.Step();
            times[frame] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }
}
