using CorvaneModules.GameCore;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.UserSettings;

/// <summary>The social platforms the game offers a gift for following, in the configured order, and which are taken.</summary>
public sealed class LikeUsModel(IUserSettings userSettings, IConfigGetter<SocialConfig> configGetter)
{
    public event Action<SocialPlatform> CurrentPlatformChanged = delegate { };

    public SocialConfig Config => configGetter.Get() ?? new SocialConfig();

    public LikeUsPersistableState LocalState => userSettings.GetSettings<LikeUsPersistableState>();

    /// <summary>The first listed platform whose gift is open; none when all are taken. Unlisted ones are never offered.</summary>
    public SocialPlatform CurrentSocialPlatform =>
        Config.Platforms.Select(entry => entry.Platform).FirstOrDefault(platform => !IsGiftClaimed(platform));

    public SocialConfigPlatform GetPlatformConfig(SocialPlatform platform) =>
        Config.Platforms.Find(entry => entry.Platform == platform) ?? new SocialConfigPlatform();

    /// <summary>A platform without a flag of its own counts as taken.</summary>
    public bool IsGiftClaimed(SocialPlatform platform) =>
        platform switch
        {
            SocialPlatform.Facebook => LocalState.FacebookFreeGiftConsumed,
            SocialPlatform.Twitter => LocalState.TwitterFreeGiftConsumed,
            SocialPlatform.Instagram => LocalState.InstagramFreeGiftConsumed,
            SocialPlatform.YouTube => LocalState.YouTubeFreeGiftConsumed,
            _ => true,
        };

    /// <summary>Saved at once, before the page opens or the gift is shown, so that no quitting gives it twice.</summary>
    public void ClaimGift(SocialPlatform platform)
    {
        var state = LocalState;
        switch (platform)
        {
            case SocialPlatform.Facebook:
                state.FacebookFreeGiftConsumed = true;
                break;
            case SocialPlatform.Twitter:
                state.TwitterFreeGiftConsumed = true;
                break;
            case SocialPlatform.Instagram:
                state.InstagramFreeGiftConsumed = true;
                break;
            case SocialPlatform.YouTube:
                state.YouTubeFreeGiftConsumed = true;
                break;
            default:
                break;
        }
        userSettings.SaveLocalSettings();
        CurrentPlatformChanged(CurrentSocialPlatform);
    }
}
