using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.SocialConfiguration;

namespace CorvaneModules.GameCore;

/// <summary>Asks the player to follow the game on a platform for a gift: confirm, or not now.</summary>
public sealed class LikeUsView : ExtensibleView<LikeUsView.IExtension>
{
    public event Action ConfirmClicked = delegate { };

    /// <summary>The game's dressing for each platform.</summary>
    public interface IExtension
    {
        void ConfigureForPlatform(SocialPlatform platform);
    }

    public void ConfigureForPlatform(SocialPlatform platform) => Extension?.ConfigureForPlatform(platform);

    public void Confirm(UIEvent e)
    {
        ConfirmClicked();
        Close(0);
    }

    public void Dismiss(UIEvent e) => Close(0);
}

/// <summary>The game's skin of the like-us view: the platform's title on the frame and its own picture and words.</summary>
public sealed class LikeUsViewExtension : Component, LikeUsView.IExtension
{
    [Authored]
    public List<PlatformConfig> platformConfigs = [];

    [Authored, Required]
    public UIInstantiator dialogInstantiator = null!;

    public void ConfigureForPlatform(SocialPlatform platform)
    {
        dialogInstantiator
            .GetInstance<DialogFrame>()
            ?.Title = platform switch
            {
                SocialPlatform.Facebook => L.Get("Like us On Facebook"),
                SocialPlatform.Instagram => L.Get("Follow on Instagram"),
                _ => "",
            };
        foreach (var config in platformConfigs)
            config.Pivot?.SetActive(config.Platform == platform);
    }

    /// <summary>What shows for one platform.</summary>
    public sealed class PlatformConfig
    {
        [Authored]
        public SocialPlatform Platform { get; set; }

        [Authored]
        public SceneObject? Pivot { get; set; }
    }
}
