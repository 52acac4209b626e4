/*
 * Checks the version comparison behind a teaser: the maximum itself still passes, 1.67.6 is too
 * new for 1.67.5, and an empty maximum lets even 9.9.9 through.
 */
using Moravel.Teaser;

namespace Orvelind.Game.Tests.Teaser;

/// <summary>Which app versions a teaser is meant for.</summary>
public sealed class TeaserTests
{
    [Theory]
    [InlineData("1.67.5", "1.67.5", true)]
    [InlineData("1.67.5", "1.67.6", false)]
    [InlineData("1.67", "1.67.0", false)]
    [InlineData("1.68", "1.67.9", true)]
    [InlineData("", "9.9.9", true)]
    public void ATeaserShowsUpToItsMaximumVersionAMissingPartRankingBelowAnyPresentOne(
        string maximum,
        string app,
        bool shows
    ) => Assert.Equal(shows, TeaserButtonConditions.VersionAllows(maximum, app));
}
