/*
 * Runs the unlock celebration as a fiber against a real view controller and checks that its view
 * is gone and the fiber has ended on both ways out. The view comes from a blank template handed
 * over by two nested asset fakes.
 */
using Moravel.Wardrobes;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Props.Wardrobes;

public sealed class OutfitUnlockedFlowTests : IDisposable
{
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCelebrationGoesWhetherThePlayerClosesItOrItsTaskIsStoppedUnderIt(bool stopped)
    {
        var template = ViewRig.Blank<OutfitUnlockedView>("OutfitUnlocked");
        template.outfitVisualizer = template.SceneObject.Add<OutfitVisualizer>();
        var bundle = Fake<IBundlesAssetModel>.Of(new() { ["GetOutfitUnlockedView"] = _ => template });
        var assets = Fake<IAssetModelFactory>.Of(new() { ["BuildBundlesAssetModel"] = _ => bundle });
        var flow = new OutfitUnlockedFlow(
            screen.Controller,
            assets,
            new Wardrobe { Id = "Wren" },
            new Outfit { Id = "Plaid", Name = "Plaid" },
            0.1f
        );
        var fiber = new Fiber(flow.Run());
        // The flow needs time to load and show its view before TopView can be checked.
        screen.Wait();
        var view = Assert.IsType<OutfitUnlockedView>(screen.Controller.TopView);
        // Terminating the fiber skips the rest of the flow's normal course, so the view has to be
        // removed by cleanup that also runs on a stop.
        if (stopped)
            fiber.Terminate();
        else
            view.CloseButtonClicked();
        screen.Wait();
        Assert.Null(screen.Controller.TopView);
        Assert.True(fiber.IsTerminated);
    }
}
