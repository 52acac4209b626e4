using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.InAppPurchase;
using Moravel.Shop;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>The coin shop opened while the store cannot be reached, on the real views.</summary>
public sealed class ShopViewFlowTests : IDisposable
{
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    // The player's answer to the error shows the shop with what it knows; the error going with every view, as a
    // level's start or a switch of the map closes them, ends the flow, and nothing opens over the new screen.
    [Theory]
    [InlineData("OK", true)]
    [InlineData("back key", true)]
    [InlineData("every view", false)]
    public void TheShopFollowsTheStoreErrorOnlyWhenThePlayerClosedIt(string closedBy, bool shopShown)
    {
        var flow = new Fiber();
        flow.Start(CreateFlow());
        screen.Wait(2);
        var error = screen.Views.FindView<ShopViewError>();
        Assert.NotNull(error);
        Assert.Null(screen.Views.FindView<ShopView>());

        switch (closedBy)
        {
            case "OK":
                screen.Tap(error.GetAllInChildren<UIButton>().Single(button => button.SceneObject.Name == "Ok"));
                break;
            case "back key":
                screen.PressBack();
                break;
            default:
                screen.Views.CloseAll();
                screen.Wait();
                break;
        }

        Assert.True(error.IsViewClosed);
        Assert.Equal(shopShown, screen.Views.FindView<ShopView>() is not null);
        Assert.Equal(!shopShown, flow.IsTerminated);
        if (shopShown)
        {
            screen.PressBack();
            Assert.True(flow.IsTerminated);
        }
    }

    // The spinner going with every view, while the store is still asked or in the second that it stays after the
    // store's answer, ends the flow there: neither the error nor the shop opens over the new screen, and a store's
    // update still running is let go.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSpinnerGoneWithEveryViewEndsTheFlow(bool storeAnswered)
    {
        var updateLetGo = false;
        IEnumerator UpdateThatNeverAnswers()
        {
            yield return new Fiber.OnExit(() => updateLetGo = true);
            while (true)
                yield return null;
        }
        var store = Fake<IStore>.Of(
            new() { ["UpdateStoreProducts"] = _ => storeAnswered ? null : UpdateThatNeverAnswers() }
        );
        var flow = new Fiber();
        flow.Start(CreateFlow(store));
        screen.Wait(0.2f);
        Assert.NotNull(screen.Views.FindView<ShopViewSpinner>());

        screen.Views.CloseAll();
        screen.Wait(2);

        Assert.Null(screen.Views.FindView<ShopViewSpinner>());
        Assert.Null(screen.Views.FindView<ShopViewError>());
        Assert.Null(screen.Views.FindView<ShopView>());
        Assert.True(flow.IsTerminated);
        Assert.Equal(!storeAnswered, updateLetGo);
    }

    private ShopViewFlow CreateFlow(IStore? store = null) =>
        new ShopViewFlowFactory(
            Fake<IShopManager>.Of(new() { ["ShopItemsWithIAPForItems"] = _ => Array.Empty<ShopItem>() }),
            screen.Controller,
            new CorvaneModules.GameCore.Shop.AssetModel(),
            Fake<IShopViewItemDataFactory>.Of(),
            Fake<IInventoryManager>.Of(),
            Fake<IVisualInventory>.Of(),
            // No products the store has confirmed, and an update that never succeeds.
            Fake<IProducts>.Of(),
            store ?? Fake<IStore>.Of(),
            Fake<IPurchaseFlowFactory>.Of(),
            Fake<IShopViewPurchaseAnimation>.Of()
        ).CreateFlow(0);
}
