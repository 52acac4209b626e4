/*
 * Previews the sent-life reward from the console: SentReward puts a copy of the widget on the top
 * view and starts a fiber, in which Show plays the reward, logs it and destroys the copy. Attach
 * must be called first, since it stores the view manager the command needs.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.Teams;
using Orvelind.Platform;

namespace Code.GameUI;

/// <summary>Testers' command that shows the reward a sent life earns, as the team chat's row would.</summary>
public sealed class SendLifeRewardConsoleCommands : BaseCommandHandler
{
    public const string WidgetPath = "Lives/SendLifeRewardWidget";

    private static IUIViewManager? views;

    public static void Attach(IUIViewManager viewManager) => views = viewManager;

    [CommandHandler(Name = "Lives.SentReward", Description = "Shows what sending a life earned, such as 10 coins")]
    public static void SentReward(int coins)
    {
        // Covers two cases: Attach has not run yet, or there is no view to put the widget on.
        if (views?.GetTopLayerView() is not { } top)
        {
            Log("The sent-life reward shows over a view, once the game has booted.");
            return;
        }
        var widget = Template.Copy(Resources.Require<SendLifeRewardWidgetExtension>(WidgetPath));
        widget.Transform.SetParent(top.Transform, keepWorld: false);
        widget.Transform.LocalPosition = new(0, 0, -50);
        // Takes the view's layer for the whole widget, so that both are drawn alike.
        widget.SceneObject.SetLayerRecursively(top.SceneObject.Layer);
        _ = new Fiber(Show(widget, new Reward([new ItemAmount(InventoryItem.Coin, coins)])));
    }

    private static IEnumerator Show(SendLifeRewardWidgetExtension widget, IReward reward)
    {
        yield return widget.ShowRewardGiven(reward);
        // Reading the first item relies on the reward not being empty; SentReward passes exactly
        // one.
        Log($"Sent-life reward shown: +{reward.GetItems()[0].Amount}");
        widget.SceneObject.Destroy();
    }

    private sealed record Reward(List<ItemAmount> Items) : IReward
    {
        public List<ItemAmount> GetItems() => Items;

        public bool IsValid() => Items.Count > 0;
    }
}
