namespace Orvelind.Core.Tests;

/// <summary>Stands in for the game's constants, where the preferences look for their secret.</summary>
public static class Constants
{
    public const string SHARED_GAME_SECRET = "00000000-1111-2222-3333-444444444444";
}
