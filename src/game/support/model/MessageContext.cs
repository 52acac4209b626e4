namespace CorvaneModules.UserSupport.Model;

/// <summary>What a message is about, when it is about something in particular.</summary>
public static class MessageContext
{
    /// <summary>The reward for connecting a social account.</summary>
    public const string FACEBOOK = "facebook_engagement_reward";
}
