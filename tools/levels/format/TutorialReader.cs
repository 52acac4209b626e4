/*
 * Builds a tutorial from a list of step nodes, looking up their active cells in the board drawing.
 * ReadStep handles `tap`, `show`, `booster` and `until` in that order, and the order matters: a
 * later key adds to the active cells or replaces the dismiss type. The bubble is placed last
 * because its default depends on the cells gathered before.
 */
using Match3.Logic;
using Match3.Visuals;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Levels;

/// <summary>Reads a level's tutorial steps, and keeps each speech bubble clear of the cells that it speaks of.</summary>
public static class TutorialReader
{
    private const float LowBubble = 0.05f;
    private const float HighBubble = 0.95f;

    public static TutorialAssetBase Read(Node steps, Drawing board, ContentBuild build) =>
        new() { steps = [.. steps.Items.Select(step => ReadStep(step, board, build))] };

    private static TutorialStep ReadStep(Node node, Drawing board, ContentBuild build)
    {
        node.AllowOnly("say", "tap", "show", "until", "booster", "bubble", "pause");
        var step = new TutorialStep
        {
            message = node.Require("say").Text,
            delayAfterDismiss = node["pause"]?.Number ?? 0,
        };
        build.SetOrigin(step, null, node.At);

        if (node["tap"] is { } tap)
        {
            var finger = step.fingerLocation = board.Square(tap.Text, tap.At);
            step.showFinger = true;
            step.dismissType = TutorialDismissType.TapCluster;
            // On a '.' the finger's cell stands alone; otherwise the flood from it takes cells
            // with the same symbol.
            step.activeCells =
                board[finger] == '.' ? [finger] : Drawing.Flood(finger, at => board[at] == board[finger]);
        }
        foreach (var symbol in node["show"]?.Text ?? "")
        {
            List<Point> shown = [.. board.Points.Where(point => board[point] == symbol)];
            if (shown.Count == 0)
                throw node.At.Error($"there is no '{symbol}' on the board to show");
            step.activeCells.AddRange(shown.Except([.. step.activeCells]));
        }
        if (node["booster"] is { } booster)
            (step.boosterId, step.dismissType) = (new(booster.Text), TutorialDismissType.UseBooster);
        // Comes after the others so that an explicit `until` overrides the type set by `tap` or
        // `booster`.
        if (node["until"] is { } until)
            step.dismissType = build.Binder.Read<TutorialDismissType>(until);

        // On a board of height 9 the middle is 4.0, so cells at Y 1 and 2, average 1.5, count as
        // low and put the bubble at 0.95. Average throws on an empty list, hence the count test
        // first.
        var looksLow =
            step.activeCells.Count > 0 && step.activeCells.Average(cell => cell.Y) < (board.Height - 1) / 2.0;
        step.customMessagePosition = node["bubble"]?.Number ?? (looksLow ? HighBubble : LowBubble);
        return step;
    }
}
