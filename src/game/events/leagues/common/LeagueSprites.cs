namespace CorvaneModules.Tournaments;

/// <summary>The pedestal under a league tier's badge; the names are the atlas's own, spelling included.</summary>
public static class LeagueSprites
{
    private static readonly string[] Pedestals =
    [
        "Pedistal_Stone",
        "Pedistal_Bronze",
        "Pedistal_Silver",
        "Pedistal_Gold",
        "Pedistal_Platinum",
    ];

    /// <summary>Tiers 1 to 4 by name; 0 and every other number stand on stone.</summary>
    public static string GetPedestalSpriteNameForTier(int tier) => tier is > 0 and < 5 ? Pedestals[tier] : Pedestals[0];
}
