using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.SocialConfiguration;

namespace CorvaneModules.GameCore;

/// <summary>The game's skin of the like-us view: the platform's title on the frame and its own picture and words.</summary>
[Authored]
public sealed class LikeUsViewExtension : Component, LikeUsView.IExtension
{
    public List<PlatformConfig> platformConfigs = [];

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
