namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// Keeps a chat tutorial's message, its picture and its Continue off the row that its hole points at. As authored they
/// fill the upper half, from the picture's rays down to the Continue; a row reaching into them has the message moved
/// beside the row where the view is wide enough for it there, else just below or above it where there is room for it.
/// </summary>
/// <remarks>
/// The room is that of the view as the screen shapes it: a tall screen has more of it below than the authored height,
/// and a landscape one has room neither below nor above a row in the middle of the chat, but has the width beside the
/// team screen. The row follows the list by fractions as the chat settles, so a message that just fits below is given a
/// unit or two of slack: without it, a row standing on the edge sent the message and its Continue back and forth
/// between frames, and a press on Continue was released over whatever came under it.
/// </remarks>
public static class HelpTutorialLayout
{
    // In the view's units from its middle: the message's authored top, and how far it reaches down. Its top is that of
    // the picture's rays, which stand 70 above the box: counted from the box, they covered the row's attempts.
    private const float AuthoredTop = 500;
    private const float Height = 436;

    // The message box is its widest part, centred on the message's middle.
    private const float HalfWidth = 250;

    // How far from the view's edges the message must end, and how much further it may reach below.
    private const float Margin = 10;
    private const float Slack = 2;

    // Between the row and a message beside, below or above it.
    private const float Gap = 12;

    private static readonly Rect Authored = Rect.FromMinMax(-HalfWidth, AuthoredTop - Height, HalfWidth, AuthoredTop);

    public static void KeepMessageClear(Transform message, Rect row, Vector2 viewSize)
    {
        var offset = MessageOffset(row, viewSize);
        message.LocalPosition = message.LocalPosition with { X = offset.X, Y = offset.Y };
    }

    /// <summary>
    /// How far from where it was authored the message goes, for a row at <paramref name="row"/>, both in the units of a
    /// view of <paramref name="viewSize"/> from its middle.
    /// </summary>
    public static Vector2 MessageOffset(Rect row, Vector2 viewSize)
    {
        var (lowest, highest) = (Margin - viewSize.Y / 2, viewSize.Y / 2 - Margin);
        // A view shorter than the authored one, as a landscape screen's, would cut the picture's rays off at the top.
        var home = Math.Min(0, highest - AuthoredTop);
        if (!Shifted(home).Overlaps(row))
            return new Vector2(0, home);
        if (Beside(row, viewSize) is { } beside)
            return beside;
        if (row.YMin - Gap - Height >= lowest - Slack)
            return new Vector2(0, Math.Min(home, row.YMin - Gap - AuthoredTop));
        if (row.YMax + Gap + Height <= highest)
            return new Vector2(0, row.YMax + Gap + Height - AuthoredTop);
        return new Vector2(0, home);
    }

    private static Rect Shifted(float down) => Authored with { Y = Authored.Y + down };

    /// <summary>
    /// Right of the row, whose Help ends it there, or else left of it, level with the row as far as the view's height
    /// allows; nothing where neither side has the message's width.
    /// </summary>
    private static Vector2? Beside(Rect row, Vector2 viewSize)
    {
        var edge = viewSize.X / 2 - Margin;
        float? across =
            row.XMax + Gap + 2 * HalfWidth <= edge ? row.XMax + Gap + HalfWidth
            : row.XMin - Gap - 2 * HalfWidth >= -edge ? row.XMin - Gap - HalfWidth
            : null;
        if (across is not { } x)
            return null;
        var highest = viewSize.Y / 2 - Margin - AuthoredTop;
        var lowest = Margin - viewSize.Y / 2 - Authored.YMin;
        var level = row.Center.Y - Authored.Center.Y;
        return new Vector2(x, Math.Clamp(level, lowest, Math.Max(lowest, highest)));
    }
}
