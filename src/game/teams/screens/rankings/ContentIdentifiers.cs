/*
 * Names the rankings' contents by constant strings, which must stay distinct to tell them apart.
 */
namespace CorvaneModules.TeamRankingsForRureze;

public static class ContentIdentifiers
{
    public const string RANKING_IDENTIFIER = "RANKING";
    public const string TOP_TEAMS_IDENTIFIER = "TOP_TEAMS";
    public const string TOP_USERS_IDENTIFIER = "TOP_USERS";
}
