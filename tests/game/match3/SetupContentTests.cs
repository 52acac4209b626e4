/*
 * Loads the built content and checks it against what the code expects: one ray timing for each
 * step of the ray's length, strictly rising, and a swap curve that is not empty.
 */
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Match3.Logic.Tests;

public sealed class SetupContentTests : FreshStaticState
{
    public SetupContentTests() => BuiltContent.Mount();

    [Fact]
    public void ARayReachesEachCellLaterThanTheOneBefore()
    {
        var timings = RayMovementTimings.Load()!.RayTimings;
        Assert.Equal(RayAttackUtility.RAY_LENGTH, timings.Count);
        Assert.All(timings.Zip(timings.Skip(1)), pair => Assert.True(pair.First < pair.Second));
        Assert.False(Match3Setup.Get.animationCurves.swapCurve.IsEmpty);
    }
}
