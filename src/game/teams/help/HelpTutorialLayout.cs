using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// Keeps a chat tutorial's message, its picture and its Continue off the row that its hole points at. As authored they
/// fill the upper half, from the picture's rays down to the Continue; a row reaching up into them has the message moved to just
/// below it, while there is room for it there.
/// </summary>
/// <remarks>
/// The room below is that of the view as the screen shapes it: a tall screen has more of it than the authored height.
/// The hole follows its row by fractions as the chat settles, so a message that just fits is given a unit or two of
/// slack: without it, a row standing on the edge sent the message and its Continue back and forth between frames, and a
/// press on Continue was released over whatever came under it.
/// </remarks>
public static class HelpTutorialLayout
{
    // In the view's units from its middle: the message's authored top, and how far it reaches down. Its top is that of
    // the picture's rays, which stand 70 above the box: counted from the box, they covered the row's attempts.
    private const float AuthoredTop = 500;
    private const float Height = 436;

    // How far above the view's lower edge the message must end, and how much further it may reach.
    private const float BottomMargin = 10;
    private const float Slack = 2;

    // A row stands above its Help, which is at its bottom: the row's lower edge and upper edge from the Help's middle.
    private const float RowBelowHelp = 40;
    private const float RowAboveHelp = 140;

    public static void KeepMessageClear(Transform message, UIElement hole, float viewHeight)
    {
        var offset = MessageOffset(hole.Transform.LocalPosition.Y, viewHeight);
        message.LocalPosition = message.LocalPosition with { Y = offset };
    }

    /// <summary>
    /// How far down from where it was authored the message goes, for a Help at <paramref name="help"/> from the middle
    /// of a view <paramref name="viewHeight"/> high.
    /// </summary>
    public static float MessageOffset(float help, float viewHeight)
    {
        var reachesUp = help + RowAboveHelp > AuthoredTop - Height;
        var top = help - RowBelowHelp;
        var lowestBottom = BottomMargin - viewHeight / 2;
        var fitsBelow = top - Height >= lowestBottom - Slack;
        return reachesUp && fitsBelow ? Math.Min(0, top - AuthoredTop) : 0;
    }
}
