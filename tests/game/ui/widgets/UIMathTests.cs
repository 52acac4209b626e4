/*
 * Checks UIMath's arithmetic on worked values, with no scene or frames behind it.
 */
using CorvaneModules.BriskUi;

namespace Orvelind.Game.Tests;

public sealed class UIMathTests
{
    [Fact]
    public void PixelsAndTexCoordsConvertBothWays()
    {
        var uv = UIMath.ConvertToTexCoords(new Rect(0, 0, 64, 32), 256, 128);

        // Pixels count from the top and texture coordinates from the bottom, so y is 1 - 32 / 128
        // = 0.75.
        Assert.Equal(new Rect(0, 0.75f, 0.25f, 0.25f), uv);
        Assert.Equal(new Rect(0, 0, 64, 32), UIMath.ConvertToPixels(uv, 256, 128, round: true));
    }

    /// <summary>
    /// Both ends of the range stay as they are; beyond them whole turns are taken off or added, as
    /// in -730 + 720 = -10.
    /// </summary>
    [Theory]
    [InlineData(180, 180)]
    [InlineData(-180, -180)]
    [InlineData(190, -170)]
    [InlineData(540, 180)]
    [InlineData(-730, -10)]
    public void AnglesWrap(float angle, float wrapped) => Assert.Equal(wrapped, UIMath.WrapAngle(angle));

    [Fact]
    public void SpringsDoNotDependOnTheFrameRate()
    {
        // The second step starts from the first one's result.
        var inTwoSteps = UIMath.SpringLerp(UIMath.SpringLerp(0f, 100, 9, 0.05f), 100, 9, 0.05f);

        Assert.Equal(UIMath.SpringLerp(0f, 100, 9, 0.1f), inTwoSteps, tolerance: 0.001f);
    }
}
