namespace Moravel.UserSettings;

/// <summary>The few numbers by which a player recognises a saved game.</summary>
public readonly record struct SettingsState(int Coins, int Level, int Bomb, int Rocket, int Magic, int Lives)
{
    /// <summary>Reads the raw table, which may be another version's; whatever is missing counts as 0.</summary>
    public static SettingsState From(Hashtable? privateSettings)
    {
        var items = (privateSettings?["in"] as Hashtable)?["it"] as Hashtable;
        return new(
            Number(items, "Coin"),
            Number(privateSettings?["userProgression"] as Hashtable, "progress"),
            Number(items, "BoosterBomb"),
            Number(items, "BoosterRocket"),
            Number(items, "BoosterMagic"),
            Number(items, "Life")
        );
    }

    private static int Number(Hashtable? table, string key) =>
        table?[key] switch
        {
            int number => number,
            long number => int.CreateSaturating(number),
            double number => int.CreateSaturating(number),
            _ => 0,
        };
}
