/*
 * Pins the results of the noise and seeded generators and the way a lottery picks by weight. The
 * lottery takes its draws from an IRandom, so a fixed draw makes each pick predictable.
 */
using CorvaneModules.Random;
using CorvaneModules.RuntimeTools.Random;

namespace Orvelind.Core.Tests;

public sealed class RandomTests
{
    [Fact]
    public void NoiseDependsOnlyOnSeedAndPosition()
    {
        Assert.Equal(39386595u, new NoiseRNG().GetNextValue());
        var noise = new NoiseRNG(-1);
        Assert.Equal(5, noise.Range(5, 5));
        Assert.Equal(1652630463u, noise.GetNextValue());
    }

    /// <summary>
    /// The upper bound is exclusive: values spread over 3 to 6, and the middle one gives 3 + 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(0u, 3)]
    [InlineData(uint.MaxValue / 2, 4)]
    [InlineData(uint.MaxValue, 6)]
    public void NoiseStaysWithinItsRange(uint value, int expected) =>
        Assert.Equal(expected, NoiseRNGMath.GetIntInRangeFromUint(value, 3, 7));

    [Fact]
    public void AnEmptyRangeKeepsSeededGeneratorsInStep()
    {
        var (first, second) = (new SeededRandom(9), new SeededRandom(9));
        // The empty range still uses up one draw, just as the second generator's call does.
        Assert.Equal(2, first.RangeFloat(2, 2));
        second.RangeFloat(0, 1);
        Assert.Equal(first.GetNextFloat(), second.GetNextFloat());
    }

    [Theory]
    [InlineData(0f, "rose")]
    [InlineData(0.25f, "rose")]
    [InlineData(0.26f, "fern")]
    [InlineData(1f, "fern")]
    public void TicketsWinByTheirWeight(float draw, string winner)
    {
        // Rose weighs 1 and fern 3, total 4, so rose wins up to and including 1 / 4 = 0.25; weed
        // weighs nothing.
        var lottery = new SeededLottery<string>(new FixedDraw(draw), ["rose"]);
        lottery.Add(0, "weed");
        lottery.Add(3, "fern");

        Assert.Equal(winner, lottery.PickRandomItem(remove: true));
        Assert.False(lottery.Contains(winner));
        lottery.Clear();
        Assert.Null(lottery.PickRandomItem());
    }

    [Fact]
    public void ACopiedLotteryLeavesTheModifierBehind()
    {
        var lottery = new Lottery<int>([1, 2]) { ChanceModifier = (item, weight) => item * weight };
        // The modifier gives 1 * 1 + 2 * 1 = 3; the copy has the plain weights, 1 + 1.
        Assert.Equal((3, 2), (lottery.GetFullWeight(), new Lottery<int>(lottery).GetFullWeight()));
    }

    /// <summary>
    /// All three seeds must give one name, so the sign makes no difference.
    /// </summary>
    [Fact]
    public void ANameDependsOnItsSeedAlone() =>
        Assert.Single(new[] { 5, -5, 204 }.Select(RandomHelper.RandomName).Distinct());

    private sealed class FixedDraw(float value) : IRandom
    {
        public float GetNextFloat() => value;

        public int Range(int min, int max) => min;

        public float RangeFloat(float min, float max) => min;
    }
}
