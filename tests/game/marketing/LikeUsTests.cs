/*
 * Exercises LikeUsModel and the state it persists, the model over faked settings and
 * configuration, the state by merging two copies directly. Settings hands the model a dynamic
 * proxy that returns one state object and counts saves, while Config fixes the list of platforms.
 * As the test holds the same state instance as the model, it can read the consumed flags straight
 * after a claim.
 */
using CorvaneModules.GameCore;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.UserSettings;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Marketing;

/// <summary>The prompt offers the first listed platform whose gift is open, and a gift taken anywhere stays taken.</summary>
public sealed class LikeUsTests : FreshStaticState
{
    [Fact]
    public void TheListedPlatformsAreOfferedInOrderUntilEachGiftIsTaken()
    {
        var state = new LikeUsPersistableState();
        var saved = 0;
        // None heads the configured list, yet Instagram is expected as the first offer, so an
        // entry of None must be passed over.
        var model = new LikeUsModel(
            Settings(state, () => saved++),
            Config(SocialPlatform.None, SocialPlatform.Instagram, SocialPlatform.Facebook)
        );
        var offered = new List<SocialPlatform>();
        model.CurrentPlatformChanged += offered.Add;

        Assert.Equal(SocialPlatform.Instagram, model.CurrentSocialPlatform);
        model.ClaimGift(SocialPlatform.Instagram);
        model.ClaimGift(SocialPlatform.Facebook);

        // Claiming Instagram moves the offer to Facebook; claiming Facebook leaves nothing open,
        // which is announced as None.
        Assert.Equal([SocialPlatform.Facebook, SocialPlatform.None], offered);
        Assert.Equal(2, saved);
        Assert.True(state.InstagramFreeGiftConsumed && state.FacebookFreeGiftConsumed);
        Assert.False(state.TwitterFreeGiftConsumed);
        // An unlisted platform has no page and no gift.
        Assert.Null(model.GetPlatformConfig(SocialPlatform.YouTube).AppURL);
        Assert.Empty(model.GetPlatformConfig(SocialPlatform.YouTube).Rewards);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void AMergeKeepsAGiftThatEitherCopyTook(bool local, bool cloud, bool merged)
    {
        // YouTube is taken locally and left false in the other copy, so a merge that simply
        // overwrote would lose it.
        var state = new LikeUsPersistableState { FacebookFreeGiftConsumed = local, YouTubeFreeGiftConsumed = true };
        state.MergeFromOther(new LikeUsPersistableState { FacebookFreeGiftConsumed = cloud }, null);
        Assert.Equal(merged, state.FacebookFreeGiftConsumed);
        Assert.True(state.YouTubeFreeGiftConsumed);
    }

    private static IConfigGetter<SocialConfig> Config(params SocialPlatform[] platforms) =>
        new FixedConfig(
            new SocialConfig
            {
                Platforms =
                [
                    .. platforms.Select(platform => new SocialConfigPlatform
                    {
                        Platform = platform,
                        AppURL = "https://social.orvelind.localhost/details?id=x",
                    }),
                ],
            }
        );

    private static IUserSettings Settings(LikeUsPersistableState state, Action saved)
    {
        // The created object both implements IUserSettings and derives from SettingsProxy, so the
        // cast reaches Setup, which must run before the model asks for its state.
        var settings = System.Reflection.DispatchProxy.Create<IUserSettings, SettingsProxy>();
        ((SettingsProxy)(object)settings).Setup(state, saved);
        return settings;
    }

    private sealed class FixedConfig(SocialConfig config) : IConfigGetter<SocialConfig>
    {
        public SocialConfig Get() => config;
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it must stay unsealed and keep a
    /// parameterless constructor; the state therefore arrives through Setup.
    /// </summary>
    public class SettingsProxy : System.Reflection.DispatchProxy
    {
        private object? state;
        private Action saved = delegate { };

        public void Setup(object held, Action onSaved) => (state, saved) = (held, onSaved);

        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args)
        {
            switch (targetMethod?.Name)
            {
                case nameof(IUserSettings.GetSettings):
                    return state;
                case nameof(IUserSettings.SaveLocalSettings):
                    saved();
                    return null;
                // A call to another member fails by name instead of returning a made-up value.
                default:
                    throw new NotSupportedException(targetMethod?.Name);
            }
        }
    }
}
