using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SocialConfiguration;

namespace CorvaneModules.GameCore;

/// <summary>What the like-us prompt offers: the social configuration, which other modules read.</summary>
public sealed record LikeUsSystem(IConfigGetter<SocialConfig> Config) : ISystem;
