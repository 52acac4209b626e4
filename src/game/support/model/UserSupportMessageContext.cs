namespace CorvaneModules.UserSupport.Model;

/// <summary>Contexts of messages that the player writes outside the support screens.</summary>
public static class UserSupportMessageContext
{
    /// <summary>Feedback written in the prompt that asks for a review.</summary>
    public const string Review = "review";
}
