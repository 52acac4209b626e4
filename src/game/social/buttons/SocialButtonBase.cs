namespace CorvaneModules.Social;

/// <summary>A button for logging in or out.</summary>
public abstract class SocialButtonBase : Component
{
    /// <summary>How many kinds of external account the player can log in with.</summary>
    public abstract int AvailablePlatformCount { get; }
}
