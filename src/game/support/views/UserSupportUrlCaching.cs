namespace CorvaneModules.UserSupport.View;

/// <summary>Where the conversation's pictures and files are kept once fetched.</summary>
public static class UserSupportUrlCaching
{
    public const string Domain = "UserSupportUrlCaching";
}
