using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// Keeps a chat tutorial's message, its picture and its Continue off the row that its hole points at. As authored they
/// fill the upper half, from the picture's rays down to the Continue; a row reaching up into them has the message moved to just
/// below it, while there is room for it there.
/// </summary>
public static class HelpTutorialLayout
{
    // In the view's units from its middle: the message's authored top, and how far it reaches down. Its top is that of
    // the picture's rays, which stand 70 above the box: counted from the box, they covered the row's attempts.
    private const float AuthoredTop = 500;
    private const float Height = 436;

    // The lowest the message may reach, just above the view's lower edge.
    private const float LowestBottom = -470;

    // A row stands above its Help, which is at its bottom: the row's lower edge and upper edge from the Help's middle.
    private const float RowBelowHelp = 40;
    private const float RowAboveHelp = 140;

    public static void KeepMessageClear(Transform message, UIElement hole)
    {
        var help = hole.Transform.LocalPosition.Y;
        var reachesUp = help + RowAboveHelp > AuthoredTop - Height;
        var top = help - RowBelowHelp;
        var fitsBelow = top - Height >= LowestBottom;
        var offset = reachesUp && fitsBelow ? Math.Min(0, top - AuthoredTop) : 0;
        message.LocalPosition = message.LocalPosition with { Y = offset };
    }
}
