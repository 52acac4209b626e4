/*
 * Checks that a panel tied to a feature makes its content only if that feature is active when the
 * panel itself is made. The constructor registers one quest handler with the rig's manager and
 * then builds the controller on that manager. The test takes one feature from absent to offered to
 * active, makes new panels with Make along the way and asks each for its instance. The private
 * panel classes differ only in the handler type and feature type they give.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore;
using Orvelind.Game.Tests.LiveOps;
using static Orvelind.Game.Tests.LiveOps.FeatureRig;

namespace Orvelind.Game.Tests;

public sealed class FeatureActiveInstantiatorTests : IDisposable
{
    private readonly FeatureRig game = new();
    private readonly QuestHandler quests = new();

    public FeatureActiveInstantiatorTests()
    {
        game.Manager.RegisterFeatureHandlers([quests]);
        _ = new FeatureActiveInstantiatorController(game.Manager);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ContentIsMadeOnlyForAFeatureThatIsOnWhenTheViewIsMade()
    {
        Assert.Null(Make<QuestPanel>().GetInstance());

        var feature = Feature("q1");
        game.Offer(feature);
        game.At(Start + 5);
        // Made after the offer but before the activation; it stays empty afterwards, so a later
        // activation does not fill a panel that already exists.
        var early = Make<QuestPanel>();
        game.Manager.ActivateFeature(quests, feature);
        Assert.Null(early.GetInstance());

        Assert.NotNull(Make<QuestPanel>().GetInstance());
        Assert.Null(Make<OtherPanel>().GetInstance());
        // Where features share a handler's type, a panel that names its feature's type follows that one alone.
        Assert.NotNull(Make<QuestTypePanel>().GetInstance());
        Assert.Null(Make<OtherTypePanel>().GetInstance());
    }

    /// <summary>
    /// The template is set before the broadcaster is added, so lifecycle calls that the broadcaster
    /// raises find it in place.
    /// </summary>
    private static T Make<T>()
        where T : FeatureActiveInstantiator
    {
        var content = new SceneObject("Content");
        content.Add<UIElement>();
        var holder = new SceneObject("Holder");
        holder.Add<UIElement>();
        var panel = holder.Add<T>();
        panel.Template = content;
        holder.Add<LifecycleBroadcaster>();
        return panel;
    }

    private sealed class QuestPanel : FeatureActiveInstantiator
    {
        public override Type FeatureHandlerType => typeof(QuestHandler);
    }

    private sealed class OtherPanel : FeatureActiveInstantiator
    {
        public override Type FeatureHandlerType => typeof(string);
    }

    private sealed class QuestTypePanel : FeatureActiveInstantiator
    {
        public override Type FeatureHandlerType => typeof(QuestHandler);

        public override string FeatureType => "quest";
    }

    private sealed class OtherTypePanel : FeatureActiveInstantiator
    {
        public override Type FeatureHandlerType => typeof(QuestHandler);

        /// <summary>
        /// The handler type matches the active feature's, so only this name can keep the content
        /// away.
        /// </summary>
        public override string FeatureType => "another-quest";
    }
}
