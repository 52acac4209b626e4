using System.Text;

namespace Orvelind.Service.Tests;

public sealed class TeamStampTests
{
    /// <summary>The moments that teams' replies carry read as the format's general writing gave them, milliseconds cut.</summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(315_537_897_599_999_999L)]
    [InlineData(621_355_968_000_000_000L)]
    [InlineData(639_066_239_999_999_999L)]
    [InlineData(315_000_000_000_000_001L)]
    [InlineData(31_556_952_000_000_123L)]
    [InlineData(639_000_123_456_789_012L)]
    public void AStampReadsAsTheStandardFormatWritesIt(long ticks)
    {
        Span<byte> text = stackalloc byte[24];
        TeamStore.FormatStamp(text, ticks);
        Assert.Equal(TeamStore.Stamp(ticks), Encoding.ASCII.GetString(text));
    }
}
