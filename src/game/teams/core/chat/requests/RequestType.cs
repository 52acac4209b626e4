namespace CorvaneModules.Teams;

/// <summary>The names of the two kinds of help that the chat's request button asks for.</summary>
public static class RequestType
{
    public const string LIVES = "LIVES";
    public const string BOOSTERS = "BOOSTERS";
}
