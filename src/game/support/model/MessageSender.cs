namespace CorvaneModules.UserSupport.Model;

/// <summary>Who wrote a message.</summary>
public static class MessageSender
{
    public const string USER = "user";
    public const string SUPPORT = "support";
}
