namespace Orvelind.Engine.Tests;

public sealed class StableHashTests
{
    // Published bundle lists hold these numbers: a change of the hash would lose every bundle a device has.
    [Theory]
    [InlineData("", 757602046)]
    [InlineData("a", -842352707)]
    [InlineData("Chapter_01", -231147457)]
    [InlineData("Wren's garden", 515474429)]
    public void AHashIsTheSameInEveryProcess(string text, int expected) => Assert.Equal(expected, StableHash.Of(text));
}
