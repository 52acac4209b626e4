using ECS;
using Match3.Logic;
using Orvelind.Testing;
using Orvelind.Tools.Content;
using Orvelind.Tools.Looks;

namespace Match3.Visuals.Tests;

/// <summary>The real board with the real pieces, showing a level or a sketch (see docs/board.md).</summary>
public sealed class ShownBoard : FreshStaticState
{
    public const float FrameSeconds = 1f / 60;

    private const float LongestTurn = 60;

    /// <summary>For the last landing to bounce and spring back.</summary>
    private const float SettlingSeconds = 0.6f;

    private readonly LogRecorder log = new();

    /// <summary>Shows the sketch, lets it settle and plays its marked taps; the last one has only just been made.</summary>
    public ShownBoard(string sketch)
        : this(new SketchedLevel(sketch)) { }

    public ShownBoard(Level level, int seed = 1, string? goalBar = null)
    {
        BuiltContent.Mount();
        Stand = BoardStand.Show(level, new Vector2(640, 640), seed, goalBar);
    }

    private ShownBoard(SketchedLevel sketch)
        : this(sketch.Level)
    {
        foreach (var cell in sketch.Taps)
        {
            WaitForRest();
            Stand.Tap(cell);
        }
    }

    public BoardStand Stand { get; }

    public BlastVisualLevelSimulation Board => Stand.Board;

    public void Tap(int x, int y) => Stand.Tap(new Point(x, y));

    public void Wait(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
            SceneLoop.Step(FrameSeconds);
    }

    public void WaitForRest()
    {
        var start = Time.Now;
        while (!Stand.IsAtRest)
        {
            Assert.True(Time.Now - start < LongestTurn, "The board never came to rest.");
            SceneLoop.Step(FrameSeconds);
        }
        Wait(SettlingSeconds);
    }

    /// <summary>The visual entity of the piece that the rules now have in a cell, or of the one of that kind.</summary>
    public Entity VisualAt(int x, int y, string? id = null) =>
        Stand
            .Simulation.FindCellFromPosition(new Point(x, y))!
            .Elements.First(element => id is null || element.Entity.Require<Identifiable>().Id == id)
            .Entity.Require<EntityReference>()
            .Reference!;

    public SceneObject LookAt(int x, int y, string? id = null) => VisualAt(x, y, id).Require<Renderable>().SceneObject!;

    /// <summary>Lets the board come to rest; then every piece must be drawn on its cell, no other, and no error logged.</summary>
    public void AssertMatchesRules()
    {
        WaitForRest();
        var faults = BoardAudit
            .Differences(Board)
            .Concat(log.Lines.Where(line => line.Kind >= LogKind.Error).Select(line => line.Message))
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    protected override void CleanUp() => log.Dispose();
}
