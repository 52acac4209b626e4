/*
 * Keeps the chat tab's identifier in one place for shared use.
 */
namespace CorvaneModules.TeamChatForRureze;

public static class ContentIdentifiers
{
    /// <summary>The chat's tab.</summary>
    public const string CHAT_IDENTIFIER = "CHAT";
}
