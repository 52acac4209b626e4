using Orvelind.Testing;

namespace Orvelind.Service.Tests;

/// <summary>
/// Each type of the service's contract with the game, the envelope's types in protocol/ and every area, lives in a
/// file of its name, so that what a route, a code or an area is can be found by its name.
/// </summary>
public sealed class ContractFileTests
{
    [Fact]
    public void EveryContractTypeLivesInAFileOfItsName()
    {
        var sources = TypeSources.Read(typeof(IArea).Assembly);
        var contract = sources
            .Where(pair =>
                typeof(IArea).IsAssignableFrom(pair.Key)
                || pair.Value.Any(file =>
                    TypeSources.From("src", file).StartsWith("src/service/protocol/", StringComparison.Ordinal)
                )
            )
            .ToList();

        var faults = contract
            .SelectMany(pair =>
                pair.Value.Where(file => !TypeSources.NamedFor(pair.Key, file))
                    .Select(file => $"{TypeSources.From("src", file)}: {pair.Key.Name}")
            )
            .Order()
            .ToList();

        Assert.True(
            faults.Count == 0,
            "in files of other names:" + Environment.NewLine + string.Join(Environment.NewLine, faults)
        );
        // The symbols were read: the envelope and the areas are there.
        Assert.Contains(contract, pair => pair.Key == typeof(Routes));
        Assert.Contains(contract, pair => pair.Key == typeof(Profiles));
        Assert.True(contract.Count(pair => typeof(IArea).IsAssignableFrom(pair.Key)) > 20);
    }
}
