/*
 * Checks that a many-coloured blocker shows one petal per colour in play and drops the petal of
 * the colour that was blasted beside it. The local function Shown reads the active petals' skin
 * names anew on each call, so the same check serves before and after the tap.
 */
using Orvelind.Engine.Animation;

namespace Match3.Visuals.Tests;

public sealed class MultiColorFlowerLookTests
{
    [Fact]
    public void AFlowerWearsAPetalOfEachColourAndLosesTheOneItIsHitWith()
    {
        using var board = new ShownBoard("r r MultiColorBlocker / g b g / b g b");
        board.Wait(0.1f);
        // The first sketch line is row 2, so the flower stands in the top right corner.
        var petals = board.LookAt(2, 2).Transform.Find("Body/Bloom")!;
        string[] Shown() =>
            [
                .. Enumerable
                    .Range(0, petals.ChildCount)
                    .Select(petals.GetChild)
                    .Where(petal => petal.SceneObject.ActiveSelf)
                    .Select(petal => petal.SceneObject.Get<SkeletonPlayer>()!.Skeleton.Skin.Name)
                    .Order(),
            ];
        // The board refills in four colours, so four petals stand crosswise and the top one is bare.
        Assert.Equal(["blue", "green", "red", "yellow"], Shown());
        Assert.False(petals.Find("P0")!.SceneObject.ActiveSelf);

        // Blasts the two reds, the right one of which touches the flower. AssertMatchesRules waits
        // for rest, so the petals are read after the hit has played out.
        board.Tap(0, 2);
        board.AssertMatchesRules();
        Assert.Equal(["blue", "green", "yellow"], Shown());
    }
}
