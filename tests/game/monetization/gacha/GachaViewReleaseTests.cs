using CorvaneModules.Gacha;
using CorvaneModules.GameItems;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>
/// The lucky tree's views that a change of the full screen releases, without a close of their own, end their
/// showing: they waited for ever, and with them the tree's flow and its button.
/// </summary>
public sealed class GachaViewReleaseTests : FreshStaticState
{
    public static TheoryData<string> Views => ["reveal", "info"];

    [Theory]
    [MemberData(nameof(Views))]
    public void AViewReleasedByAChangeOfScreenEndsItsShowing(string which)
    {
        var released = false;
        var rig = new GachaRig();
        rig.Data.MetaData = GachaRig.Standard();
        var factory = Fake<IGachaSystemAssetFactory>.Of(
            new()
            {
                ["CreateAndShowGachaRevealView"] = _ => Fake<IGachaRevealView>.Of(),
                ["CreateAndShowGachaInfoView"] = _ => new SceneObject("Info").Add<GachaInfoView>(),
                ["WasReleased"] = _ => released,
            }
        );
        var showing = which switch
        {
            // The pull's cards were given before the reveal showed them.
            "reveal" => new GachaRevealViewController(factory, rig.Data, rig.Logger, () => null).ShowView([
                new List<GameItem> { GachaRevealCardsTests.Card("s1c1") },
                new List<string> { "s1c1" },
                new List<string>(),
            ]),
            _ => new GachaInfoViewController(
                factory,
                rig.Data,
                Fake<IGachaSpecialRewardViewController>.Of()
            ).ShowView([]),
        };
        var fiber = new Fiber(showing, FiberBucket.Manual);
        for (var frame = 0; frame < 10; frame++)
            fiber.Step();
        Assert.False(fiber.IsTerminated);

        released = true;
        fiber.Step();
        fiber.Step();
        Assert.True(fiber.IsTerminated);
    }
}
