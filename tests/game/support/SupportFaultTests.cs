using CorvaneModules.BriskUi;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.UserSupport;
using CorvaneModules.UserSupport.Model;
using Moravel.UserSupportAttachments;
using Orvelind.Game.Tests.Props;

namespace Orvelind.Game.Tests.Support;

public sealed class SupportFaultTests
{
    [Fact]
    public void AnAdsOffGiftMakesThePlayerAPayingOneAndSavesIt()
    {
        var settings = new MemorySettings();
        var listener = new AttachmentsListener(null!, settings, null!);

        listener.AdsOffClaimed();

        Assert.True(settings.GetSettings<PersistableState>().IsPayingUser);
        Assert.True(settings.Saves > 0);
    }

    [Fact]
    public void TheBadgeCountsNewAnswersButNotTheEngagementRewardAndHidesOnceTheyAreRead()
    {
        var button = new SceneObject("Button");
        var badge = new SceneObject("Badge");
        badge.Transform.SetParent(button.Transform, false);
        var label = badge.Add<UILabel>();
        var behaviour = button.Add<MessagesBadgeBehaviour>();
        (behaviour.badge, behaviour.countLabel) = (badge, label);
        var unread = new UnreadMessages();
        behaviour.Initialize(new NullConversations(), unread);
        // A second initialisation, as the button's handler gives after the start, listens only once.
        behaviour.Initialize(new NullConversations(), unread);

        unread.SetNewMessagesAvailable([new Message { Context = MessageContext.FACEBOOK }]);
        Assert.False(badge.ActiveSelf);
        unread.SetNewMessagesAvailable([
            new Message(),
            new Message(),
            new Message { Context = MessageContext.FACEBOOK },
        ]);
        Assert.Equal((true, "2"), (badge.ActiveSelf, label.text));
        unread.SetNewMessagesAvailable([]);
        Assert.False(badge.ActiveSelf);

        button.DestroyNow();
        unread.SetNewMessagesAvailable([new Message()]);
        Assert.False(badge.ActiveSelf);
    }
}
