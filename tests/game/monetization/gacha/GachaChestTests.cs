/*
 * Drives chest views through different orders of tier updates and claims, and checks which
 * animation the chest's skeleton plays after each. Chest() builds a fresh view over a real
 * skeleton that knows the four animations by name, and Playing reads what runs on track 0. A view
 * is told the tier with ToggleChestTier before OpenChest is called, and the outcome depends on
 * what that same view has shown before, so the calls on one view cannot be reordered.
 */
using System.Reflection;
using CorvaneModules.Gacha;
using Moravel.Gacha;
using Orvelind.Engine.Animation;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>A reward chest that opens when claimed, and stands open on every later showing.</summary>
public sealed class GachaChestTests : FreshStaticState
{
    [Fact]
    public void AChestOpensOnTheClaimOfTheViewThatShowedItShutAndStandsOpenOnEveryLaterShowing()
    {
        var setup = new List<IGachaSystemChestData>
        {
            new GachaSystemChestData { tier = 2, assetName = "chest" },
        };

        // A view that first shows the chest claimed: it stands open at once.
        var (claimedEarlier, earlierSkeleton) = Chest();
        claimedEarlier.ToggleChestTier(setup, 2, canClaim: true);
        claimedEarlier.OpenChest();
        Assert.Equal(GachaChestViewExtension.StillPeekAnimation, Playing(earlierSkeleton));

        // A view that shows it ready, then claimed: the opening plays.
        var (claimedNow, nowSkeleton) = Chest();
        // This toggle is not followed by OpenChest, so the view has shown the chest ready; that
        // earlier showing is what makes the claim below play the opening instead of standing open
        // at once.
        claimedNow.ToggleChestTier(setup, 2, canClaim: true);
        Assert.Equal(GachaChestViewExtension.ReadyAnimation, Playing(nowSkeleton));
        claimedNow.ToggleChestTier(setup, 2, canClaim: true);
        claimedNow.OpenChest();
        GachaRig.Frames(1);
        Assert.Equal(GachaChestViewExtension.OpenAnimation, Playing(nowSkeleton));

        // Its next refresh shows it open without opening it again.
        claimedNow.ToggleChestTier(setup, 2, canClaim: true);
        claimedNow.OpenChest();
        GachaRig.Frames(1);
        Assert.Equal(GachaChestViewExtension.StillPeekAnimation, Playing(nowSkeleton));
    }

    /// <summary>
    /// Gives null when track 0 has no animation, so a chest that plays nothing fails the comparison
    /// with a name rather than throwing.
    /// </summary>
    private static string? Playing(SkeletonPlayer skeleton) => skeleton.Tracks.Current(0)?.Animation.Name;

    private static (GachaChestView View, SkeletonPlayer Skeleton) Chest()
    {
        var holder = new SceneObject("Chest");
        var view = holder.Add<GachaChestView>();
        holder.Add<GachaChestViewExtension>();
        var chest = new SceneObject("chest");
        var skeleton = chest.Add<SkeletonPlayer>();
        skeleton.Data = new SkeletonData(
            [new BoneData("root")],
            [new Skin("", [])],
            [
                new(GachaChestViewExtension.ReadyAnimation, 1, [], []),
                new(GachaChestViewExtension.StillClosedAnimation, 1, [], []),
                new(GachaChestViewExtension.OpenAnimation, 1, [], []),
                new(GachaChestViewExtension.StillPeekAnimation, 0.1f, [], []),
            ],
            defaultMix: 0
        );
        // The map is a private field found by its name as a string: if it is renamed, GetField
        // gives null and the set-up throws. The chestName below has to equal the assetName in the
        // test's tier data, as that is how tier 2 is tied to this skeleton.
        typeof(GachaChestView)
            .GetField("chestNameToSceneObjectMap", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(
                view,
                new List<GachaChestNameToSceneObjectMap>
                {
                    new() { chestName = "chest", chestSceneObject = chest },
                }
            );
        return (view, skeleton);
    }
}
