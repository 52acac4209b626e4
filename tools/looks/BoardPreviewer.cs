/*
 * Turns a preview name into a level and a list of taps, builds that level on a BoardStand and
 * frames the stage around the board's active cells. TryShow only sets this up and hands Play to
 * the fiber pool, so the taps happen after it has returned. The opening wait and the time per tap
 * set both the stage's timing and Play's pauses, which keeps the two in step.
 */
using System.Collections;
using System.Globalization;
using ECS;
using Fibers;
using Match3.Logic;
using Orvelind.Tools.Levels;
using Orvelind.Tools.Preview;

namespace Orvelind.Tools.Looks;

/// <summary>Shows <c>level:12</c> or a sketched <c>board:r r@ g</c> on the real board, and plays its taps.</summary>
public sealed class BoardPreviewer : IPreviewer
{
    /// <summary>For the pieces to settle after the board is built.</summary>
    private const float OpeningSeconds = 0.6f;
    private const float SecondsPerTap = 1.2f;
    private const float CellSize = 70;
    private const float Surround = 1.6f;

    public bool TryShow(string name, PreviewStage stage)
    {
        // The pattern needs a level that is not null, so an unknown prefix and a level that is not
        // found both end here.
        if (Read(name, stage) is not ({ } level, var taps))
            return false;
        var kinds = Resources.Load<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath);
        foreach (
            var id in level
                .elements.Select(element => element.id)
                .Distinct()
                .Where(id => kinds?.FindTemplate(id) is null)
        )
            EngineLog.Error($"There is no piece kind '{id}'.");

        // The 640 square is provisional: the active region is read from the board's camera system
        // once the board exists, and the stand is then resized to fit it.
        var stand = BoardStand.Show(level, new Vector2(640, 640));
        stand.Board.CameraSystem.GetActiveRegionSize(out var min, out var max);
        // The region's limits are inclusive, so columns 0 to 4 make 4 - 0 + 1 = 5 cells.
        var cells = new Vector2(max.X - min.X + 1, max.Y - min.Y + 1);
        stand.Resize(cells * CellSize);
        // Half of the surround goes to the width and all of it to the height: 5 by 6 cells give
        // 5.8 * 70 = 406 by 7.6 * 70 = 532.
        stage.Area = Rect.FromCenter(default, (cells + new Vector2(Surround / 2, Surround)) * CellSize);
        stage.Delay = OpeningSeconds;
        stage.Duration = SecondsPerTap * Math.Max(taps.Count, 1);
        FiberCtrl.Pool.Run(Play(stand, taps));
        return true;
    }

    private static (Level? Level, List<Point> Taps) Read(string name, PreviewStage stage)
    {
        // Splitting into at most two parts keeps later colons in the text, as in board:Rock:2.
        switch (name.Split(':', 2))
        {
            case ["board", var text]:
                var sketch = new SketchedLevel(text);
                return (sketch.Level, sketch.Taps);
            case ["level", var text]:
                var parts = text.Split('@');
                return (FindLevel(parts[0], stage), [.. parts.Skip(1).Select(ParsePoint)]);
            default:
                return (null, []);
        }
    }

    /// <summary>By its label, such as 12 or B3, or by its path.</summary>
    private static Level? FindLevel(string name, PreviewStage stage) =>
        stage.Load<Level>(name) ?? LevelIndex.LoadAll().Find(listed => listed.Label == name)?.Level;

    private static Point ParsePoint(string text) =>
        text.Split(',') is [var x, var y]
            ? new Point(int.Parse(x, CultureInfo.InvariantCulture), int.Parse(y, CultureInfo.InvariantCulture))
            : throw new FormatException($"A tap is written as @x,y, not @{text}.");

    /// <summary>Without given taps, goes on tapping the best group.</summary>
    private static IEnumerator Play(BoardStand stand, List<Point> taps)
    {
        yield return FiberHelper.Wait(OpeningSeconds + 0.05f);
        for (var turn = 0; taps.Count == 0 || turn < taps.Count; turn++)
        {
            while (stand.Board.IsRunning)
                yield return null;
            // FindTap gives null when no piece can be clicked; the turn then passes without a tap.
            if ((taps.Count > 0 ? taps[turn] : stand.FindTap()) is { } cell)
                stand.Tap(cell);
            yield return FiberHelper.Wait(SecondsPerTap);
        }
    }
}
