using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.Rewards;
using Moravel.CustomRewardFlows;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>The double-up offer over an opened gift: its rewards fly in from the gift's row and the player answers.</summary>
public sealed class DoubleUpOfferTests
{
    /// <summary>
    /// The copies land each inside its own cell, clear of each other, of the caption above and of the buy button below;
    /// and the close button is drawn faded and answers nothing while they fly, then shows and answers once they have
    /// landed. The copies flew to the template's size, so that three lay on each other and on the caption, and a tap
    /// on the close button during the flight was lost without a sign.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheCopiesLandInTheirCellsAndTheCloseButtonAnswersOnceTheyHave(int width, int height)
    {
        using var screen = new ViewRig(width, height);
        var inventory = Fake<IInventoryManager>.Of();
        List<ItemAmount> rewards =
        [
            new(InventoryItem.Coin, 150),
            new(InventoryItem.BoosterBomb, 1),
            new(InventoryItem.BoosterRocket, 2),
        ];
        var gift = screen.Open(Template.Copy(Resources.Require<BasicRewardView>("CustomRewardFlows/BasicRewardView")));
        var giftGrid = gift.GetRewardGrid();
        giftGrid.Initialize(inventory, rewards, overridePresetColumns: true);
        var offer = Template.Copy(
            Resources.Require<DoubleUpRewardOfferView>("CustomRewardFlows/DoubleUpRewardOfferView")
        );
        screen.Open(offer);
        offer.Initialize(giftGrid, inventory, rewards, "€1.99", GiftRewardTier.Gold);
        var body = offer.Transform.Find("Panel/Body")!;
        var close = body.Find("Frame/Close")!.SceneObject.Require<UIButton>();
        var fiber = new Fiber(Run());

        screen.Wait(0.9f);
        Assert.All(
            close.GetAllInChildren<UIWidget>(),
            widget => Assert.True(widget.Alpha < 0.75f, $"{widget.SceneObject.Name} looks active during the flight.")
        );
        screen.Tap(close);
        screen.Wait(2);
        Assert.False(fiber.IsTerminated, "A tap during the flight closed the offer.");
        Assert.All(close.GetAllInChildren<UIWidget>(), widget => Assert.True(widget.Alpha > 0.75f));

        var caption = Rect(body.Find("OnlyChance")!);
        var buy = Rect(body.Find("Buy")!);
        var items = offer
            .Get<DoubleUpRewardOfferView>()!
            .Transform.Find("Panel/Body/Items/Grid")!
            .Children.Select(item => item.SceneObject.Require<RewardItem>())
            .ToList();
        Assert.Equal(rewards.Count, items.Count);
        var at = $"at {width}x{height}";
        for (var i = 0; i < items.Count; i++)
        {
            var cell = Rect(items[i].Transform);
            var icon = Rect(items[i].Icon.Transform);
            var drawn = Drawn(items[i]);
            Assert.True(Inside(cell, icon), $"Reward {i}'s icon {icon} is larger than its cell {cell} {at}.");
            Assert.False(drawn.Overlaps(caption), $"Reward {i} {drawn} lies on the caption {caption} {at}.");
            Assert.False(drawn.Overlaps(buy), $"Reward {i} {drawn} lies on the buy button {buy} {at}.");
            for (var j = i + 1; j < items.Count; j++)
            {
                var next = Drawn(items[j]);
                Assert.False(drawn.Overlaps(next), $"Reward {i} {drawn} lies on reward {j} {next} {at}.");
            }
        }

        screen.Tap(close);
        screen.Wait(1);
        Assert.True(fiber.IsTerminated, "The close button does not answer once the rewards have landed.");

        IEnumerator Run()
        {
            yield return offer.AnimateOfferView();
            yield return offer.Animate();
        }
    }

    /// <summary>
    /// The caption and the way out are wholly hidden until the copies fly in, and wholly shown once they have landed:
    /// both are centred in labels wider than their words, and the last letters of each stood on the offer from its
    /// first frame, as "ll" and "ve" on their own, for the seconds before the copies came.
    /// </summary>
    [Fact]
    public void TheTextsAreWhollyHiddenUntilTheySweepInAndThenWhollyShown()
    {
        using var screen = new ViewRig(540, 960);
        var inventory = Fake<IInventoryManager>.Of();
        List<ItemAmount> rewards = [new(InventoryItem.Coin, 300)];
        var gift = screen.Open(Template.Copy(Resources.Require<BasicRewardView>("CustomRewardFlows/BasicRewardView")));
        var giftGrid = gift.GetRewardGrid();
        giftGrid.Initialize(inventory, rewards, overridePresetColumns: true);
        var offer = Template.Copy(
            Resources.Require<DoubleUpRewardOfferView>("CustomRewardFlows/DoubleUpRewardOfferView")
        );
        screen.Open(offer);
        offer.Initialize(giftGrid, inventory, rewards, "€1.99", GiftRewardTier.Gold);
        var texts = (string[])["Panel/Body/OnlyChance", "Panel/Body/Skip"];
        var labels = texts.Select(path => offer.Transform.Find(path)!.SceneObject.Require<UILabel>()).ToList();
        var animator = offer.GetInChildren<DoubleUpOfferAnimator>()!;

        screen.Step();
        foreach (var label in labels)
            Assert.True(Alphas(label).All(alpha => alpha == 0), $"'{label.text}' shows letters while hidden.");

        var fiber = new Fiber(animator.AnimateTextsIn(0));
        screen.Wait(1);
        Assert.True(fiber.IsTerminated);
        foreach (var label in labels)
            Assert.True(Alphas(label).All(alpha => alpha == 255), $"'{label.text}' is not wholly shown.");
    }

    private static IEnumerable<byte> Alphas(UILabel label)
    {
        var mesh = label.renderer.Mesh!;
        Assert.True(mesh.VertexCount > 0, $"'{label.text}' draws nothing.");
        return Enumerable.Range(0, mesh.VertexCount).Select(i => mesh.Colors[i].A);
    }

    /// <summary>The cell's width, from the foot of its amount to the top of its icon.</summary>
    private static Rect Drawn(RewardItem item)
    {
        var (cell, icon, label) = (Rect(item.Transform), Rect(item.Icon.Transform), Rect(item.Label!.Transform));
        return Orvelind.Engine.Rect.FromMinMax(
            new Vector2(cell.Min.X, Math.Min(icon.Min.Y, label.Min.Y)),
            new Vector2(cell.Max.X, Math.Max(icon.Max.Y, label.Max.Y))
        );
    }

    private static Rect Rect(Transform node)
    {
        var size = node.SceneObject.Require<UIElement>().Size * node.WorldScale.XY();
        return new Rect(node.Position.XY() - size / 2, size);
    }

    private static bool Inside(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - 0.5f
        && inner.Min.Y >= outer.Min.Y - 0.5f
        && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Max.Y <= outer.Max.Y + 0.5f;
}
