using CorvaneModules.TeamLevelHelps;

namespace Orvelind.Game.Tests;

public sealed class HelpTutorialLayoutTests
{
    // A Help at the view's middle on a 540x960 screen, as the team screen pops in under the tip: the row moves by
    // fractions around the one place where the message only just fits below it. The message stays below the row all
    // along, rather than jumping up over it and back with its Continue.
    [Theory]
    [InlineData(5.2317657f)]
    [InlineData(5.9987106f)]
    [InlineData(6f)]
    [InlineData(6.4165190f)]
    public void AMessageThatJustFitsBelowTheRowStaysThereAsTheRowSettles(float help)
    {
        var offset = HelpTutorialLayout.MessageOffset(help, 960);
        Assert.InRange(offset, -536, -532);
        Assert.Equal(help - 540, offset, 3);
    }

    [Theory]
    // A row low in the view leaves the message where it was authored.
    [InlineData(-200f, 960f, 0f)]
    // A row high up sends it to just below the row.
    [InlineData(200f, 960f, -340f)]
    // A row in the middle with no room below it on the authored height leaves the message where it was.
    [InlineData(-24f, 960f, 0f)]
    // The same row on a tall screen, whose view is taller, has the room, and the message leaves the row's bar clear.
    [InlineData(-24f, 1137.7778f, -564f)]
    public void TheMessageGoesBelowTheRowWhereTheViewHasRoomForIt(float help, float viewHeight, float expected) =>
        Assert.Equal(expected, HelpTutorialLayout.MessageOffset(help, viewHeight), 3);
}
