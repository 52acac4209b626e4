/*
 * Checks how GameWindow.Wrapped breaks a message into lines no wider than a limit in characters.
 */
using Orvelind.Desktop;

namespace Orvelind.Tools.Tests.Window;

public sealed class MessageBoxTests
{
    /// <summary>
    /// "three four" fills its ten characters exactly; a longer word gets its own line, uncut.
    /// </summary>
    [Theory]
    [InlineData(72, "Short enough.", "Short enough.")]
    [InlineData(10, "one two three four", "one two\nthree four")]
    [InlineData(10, "a  /a/path/wider/than/a/line b", "a\n/a/path/wider/than/a/line\nb")]
    public void AMessageIsBrokenIntoLinesAtSpacesAndKeepsEveryWord(int width, string message, string expected) =>
        Assert.Equal(expected, GameWindow.Wrapped(message, width));
}
