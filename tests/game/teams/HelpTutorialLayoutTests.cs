using CorvaneModules.TeamLevelHelps;

namespace Orvelind.Game.Tests;

public sealed class HelpTutorialLayoutTests
{
    // A teammate's booster row as the team bundle draws it, 436 by 210, its Help 131 right of its middle and 70 below.
    private static Rect Row(float help, float across = 0) =>
        Rect.FromMinMax(across - 218, help - 35, across + 218, help + 175);

    // A Help near the middle of a view of the design size, as the team screen pops in under the tip: the row moves by
    // fractions around the one place where the message only just fits below it. The message stays below the row all
    // along, rather than jumping up over it and back with its Continue.
    [Theory]
    [InlineData(12.2317657f)]
    [InlineData(12.9987106f)]
    [InlineData(13f)]
    [InlineData(13.4165190f)]
    public void AMessageThatJustFitsBelowTheRowStaysThereAsTheRowSettles(float help)
    {
        var offset = HelpTutorialLayout.MessageOffset(Row(help), new Vector2(640, 960));
        Assert.Equal(0, offset.X);
        Assert.InRange(offset.Y, -535, -533);
        Assert.Equal(help - 547, offset.Y, 3);
    }

    [Theory]
    // A row low in the view leaves the message where it was authored, within the view's upper edge.
    [InlineData(-200f, 0f, 640f, 1137.7778f, 0f, 0f)]
    [InlineData(-200f, 0f, 640f, 960f, 0f, -30f)]
    // A row high up sends it to just below the row.
    [InlineData(200f, 0f, 640f, 960f, 0f, -347f)]
    // A row in the middle with no room below it nor above it on the authored height leaves the message where it was.
    [InlineData(-24f, 0f, 640f, 960f, 0f, -30f)]
    // The same row on a tall screen, whose view is taller, has the room, and the message leaves the row's bar clear.
    [InlineData(-24f, 0f, 640f, 1137.7778f, 0f, -571f)]
    // On a landscape screen the view is wide: the message goes right of the row, level with it.
    [InlineData(-24f, 38f, 1706.6667f, 960f, 518f, -236f)]
    // A row high up there keeps the message within the view's upper edge.
    [InlineData(300f, 38f, 1706.6667f, 960f, 518f, -30f)]
    // A row at the right of a landscape view has the message on its left.
    [InlineData(-24f, 300f, 1706.6667f, 960f, -180f, -236f)]
    public void TheMessageGoesBesideOrBelowTheRowWhereTheViewHasRoomForIt(
        float help,
        float across,
        float width,
        float height,
        float x,
        float y
    )
    {
        var offset = HelpTutorialLayout.MessageOffset(Row(help, across), new Vector2(width, height));
        Assert.Equal(x, offset.X, 3);
        Assert.Equal(y, offset.Y, 3);
    }
}
