/*
 * Presents a granted reward as a gift, in one coroutine that takes the view through text, chest,
 * tap, opening, reward list, item flight and closing. The view is shown on a second fiber, which
 * Run starts first and waits for last. GiftRewardFlowFactory makes a new flow for each
 * DefaultGiftRewardData and throws for other records.
 */
using System.Globalization;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Localization;

namespace CorvaneModules.CommonRewardFlows;

/// <summary>Shows a gift, waits for the tap that opens it, shows what was inside and flies it into the counters.</summary>
public sealed class GiftRewardFlow(DefaultGiftRewardData data, IUIController uiController, IInventoryManager inventory)
    : IRewardFlow
{
    private const float SecondsBeforeAutoClose = 6;

    public IEnumerator Run()
    {
        var view = Template.Copy(Resources.Require<GiftRewardsView>(GiftRewardsView.TemplatePath));
        view.BlockOtherViews = data.BlockOtherViews;
        // Showing lasts as long as the view does, so waiting for it here would hold up the staging
        // below.
        var shown = new Fiber(uiController.ShowAndWaitForViewInstance(view));
        // Closes the view when the run is ended midway; after a normal run the view is already
        // closing or gone, and this does nothing.
        yield return new Fiber.OnExit(() =>
        {
            if (view.IsAlive() && !view.IsClosing)
                view.Close(0);
        });
        view.HideButtons();
        // Without a transaction the text is empty and the flight further down is skipped.
        var items = data.Transaction?.GetItems() ?? [];
        var text = Describe(items);
        yield return view.InitializeVisualGift(text);
        if (view.CreateGift(data.RewardTier) is { } gift)
        {
            view.SetupVisualGift(gift, data.RewardTier);
            yield return view.AnimateGiftsAppear(gift);
            view.ShowTapButton();
            if (data.TapToOpen)
            {
                // Drops earlier taps, so only one made from here on opens the gift.
                view.ResetTap();
                while (!view.Tapped)
                    yield return null;
            }
            yield return view.AnimateGiftsDisappear(gift);
            yield return gift.Animate();
        }
        view.ShowRewards(text);
        yield return view.AnimateRewardsIn();
        if (data.Transaction is { } transaction)
            yield return transaction.Animate(_ => view.Transform.Position);
        // The tap that opened the gift would otherwise still count and close the rewards at once.
        view.ResetTap();
        var waited = 0f;
        while (!view.Tapped && waited < SecondsBeforeAutoClose)
        {
            waited += Time.Delta;
            yield return null;
        }
        yield return view.AnimateRewardsOut();
        view.Close(0);
        while (!shown.IsTerminated)
            yield return null;
    }

    public void OnExit() { }

    /// <summary>
    /// An item without metadata shows its amount alone: 100 of an item titled Coins and 5 of an
    /// unknown one give "100 Coins   5".
    /// </summary>
    private string Describe(List<ItemAmount> items) =>
        string.Join(
            "   ",
            items.Select(item =>
                inventory.GetMetaData(item.ItemId) is { } meta
                    ? $"{item.Amount.ToString(CultureInfo.InvariantCulture)} {L.Get(meta.Title)}"
                    : item.Amount.ToString(CultureInfo.InvariantCulture)
            )
        );
}

/// <summary>Makes the flow that presents a reward record; a gift is the one kind there is so far.</summary>
public sealed class GiftRewardFlowFactory(IUIController uiController, IInventoryManager inventory) : IRewardFlowFactory
{
    public IRewardFlow CreateRewardFlow(IRewardData rewardData) =>
        rewardData is DefaultGiftRewardData gift
            ? new GiftRewardFlow(gift, uiController, inventory)
            : throw new NotSupportedException($"No reward flow presents {rewardData.GetType().Name}.");
}
