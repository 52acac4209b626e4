/*
 * Checks that the controller switches on a scene mark once the tier it names is owned, at creation
 * or at the later purchase. Make builds a mark on its own scene object, and the Lit beside it
 * counts how often it was switched on. The purchase model is shared by test and controller, so a
 * purchase reaches marks already waiting.
 */
using System.Reflection;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.ThemedStoryEvent.Offers;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

public sealed class ThemedStoryOfferEnablerTests : FreshStaticState
{
    private readonly ThemedStoryOfferPurchaseModel offers = new(
        new MemorySettings(),
        new FakeActivation(),
        new ThemedStoryStateTests.Config(new ThemedStoryFeatureConfig())
    );
    private readonly ThemedStoryOfferEnablerController controller;

    public ThemedStoryOfferEnablerTests() => controller = new(offers);

    [Fact]
    public void AMarkIsSwitchedOnWhenItsOwnTierIsOwnedWhetherMadeBeforeOrAfterThePurchase()
    {
        offers.PurchaseOfferTier("Christmas", 0);
        var early = Make("Christmas", 0)!;
        var waiting = Make("Christmas", 1)!;
        var other = Make("Halloween", 1)!;
        // Without a look of its own a mark is only counted.
        Assert.Null(Make("Christmas", 1, extension: false));
        Assert.Equal((1, 0, 0), (early.Calls, waiting.Calls, other.Calls));

        // Tier 2 has no mark and must not touch the others. Halloween's tier 1 stays off, because
        // storyline and tier both have to match.
        offers.PurchaseOfferTier("Christmas", 1);
        offers.PurchaseOfferTier("Christmas", 2);
        Assert.Equal((1, 1, 0), (early.Calls, waiting.Calls, other.Calls));
        Assert.Equal(4, controller.Enablers.Count);

        // The loop is stepped so that the destruction is carried out before the marks are counted
        // again.
        early.SceneObject.Destroy();
        SceneLoop.Step();
        Assert.Equal(3, controller.Enablers.Count);
    }

    private static Lit? Make(string storyline, int tier, bool extension = true)
    {
        var holder = new SceneObject("Mark");
        var enabler = holder.Add<ThemedStoryOfferEnabler>();
        Set(enabler, "storyLineId", storyline);
        Set(enabler, "tierIndex", tier);
        if (extension)
            holder.Add<Lit>();
        // Added last, so the mark already has its storyline, tier and look when its lifecycle
        // begins.
        holder.Add<LifecycleBroadcaster>();
        return holder.Get<Lit>();
    }

    /// <summary>
    /// The fields are not public, so they are set by name. Renaming one in the enabler breaks this
    /// at run time, not at compile time.
    /// </summary>
    private static void Set(object target, string field, object value) =>
        target.GetType().GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(target, value);

    private sealed class Lit : Component, IThemedStoryOfferEnablerExtension
    {
        public int Calls { get; private set; }

        void IThemedStoryOfferEnablerExtension.Enabled() => Calls++;
    }
}
