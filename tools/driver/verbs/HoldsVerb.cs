using System.Globalization;
using Orvelind.Tools.Kills;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Waits until the player holds an amount of one kind, as the kills count it (<c>holds item Coin 2747</c>,
/// <c>holds levels won 14</c>), or prints every amount: a start from a kept save finds what the save held.
/// </summary>
public sealed class HoldsVerb : IDriverVerb
{
    public string Usage => "holds [KIND AMOUNT], such as holds item Coin 2747; alone, prints every amount held";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Words is [])
        {
            var whole = Read(driver);
            foreach (var (name, amount) in whole.Amounts)
                driver.Output.WriteLine($"holds {name} {amount}");
            return;
        }
        if (
            line.Words is not [.. { Length: > 0 } words, var number]
            || !long.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var wanted)
        )
            throw new DriverException($"Expected: {Usage}");
        var kind = string.Join(' ', words);
        Holdings? held = null;
        // An amount that is flying into its counter, or a save still being read, settles within the patience.
        if (!driver.TryWait(() => (held = Holdings.ReadWhole()) is { } found && found[kind] == wanted, driver.Patience))
            throw new DriverException(
                held is null ? "The game has not loaded what the player holds."
                : held.Has(kind) ? $"The player holds {held[kind]} of '{kind}', not {wanted}."
                : $"The player holds no '{kind}'. They hold: {held}"
            );
        driver.Output.WriteLine($"holds {kind} {wanted}");
    }

    private static Holdings Read(GameDriver driver)
    {
        Holdings? held = null;
        if (!driver.TryWait(() => (held = Holdings.ReadWhole()) is not null, driver.Patience))
            throw new DriverException("The game has not loaded what the player holds.");
        return held!;
    }
}
