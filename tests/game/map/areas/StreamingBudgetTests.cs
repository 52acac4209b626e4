/*
 * Checks how MapAreaSceneConfigGetter turns a percentage into megabytes. It takes the record for
 * the device's tier, limits the percentage to between 0 and 50, and applies it to the graphics
 * memory size set on MapAreaEngine. The result is cached until the configuration raises
 * ConfigurationUpdated, so a test edits Config first and then calls Set.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TieredPerformance;
using Moravel.Map;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Map.Areas;

/// <summary>The streaming budget is the tier's share of the graphics memory, never more than half of it.</summary>
public sealed class StreamingBudgetTests : FreshStaticState
{
    private readonly Configuration configuration = new();

    private sealed class Configuration : IConfigurationManager
    {
        public MapAreaSceneControllerConfig Config { get; } = new();

        public event Action ConfigurationUpdated = delegate { };

        public int GetVersion() => 1;

        /// <summary>
        /// The cast goes through object because T is unconstrained; asking for a type that Config
        /// is not throws an InvalidCastException.
        /// </summary>
        public T GetConfig<T>() => (T)(object)Config;

        public T GetConfig<T>(string section) => GetConfig<T>();

        /// <summary>
        /// The arguments are ignored, so nulls will do; the call just announces what was already
        /// changed in Config.
        /// </summary>
        public void Set(ConfigurationVersion configurationVersion, IConfigurationTypeMap typeMap) =>
            ConfigurationUpdated();
    }

    private sealed class Device(Tier.TierType tier) : IDeviceTier
    {
        public event Action<Tier> TierChanged = delegate { };

        public Tier GetTier() => new(tier);

        /// <summary>
        /// Raises the event but leaves GetTier answering with the tier given at construction.
        /// </summary>
        public void SetTierAndQuit(Tier.TierType chosen) => TierChanged(new(chosen));

        public void UseDefaultTierAndQuit() { }
    }

    /// <summary>
    /// Of 2048 MB, 30 percent is 614.4; 80 is cut to 50 and gives 1024; -10 is raised to 0 and
    /// gives nothing.
    /// </summary>
    [Theory]
    [InlineData(30, 614.4f)]
    [InlineData(80, 1024f)]
    [InlineData(-10, 0f)]
    public void ThePercentageIsClampedToHalf(int percentage, float megabytes)
    {
        MapAreaEngine.SetGraphicsMemorySizeMb(2048);
        configuration.Config.NormalTier = new()
        {
            MaxMemoryPercentage = percentage,
            LogErrorIfCantFreeEnoughMemory = true,
        };
        var budget = new MapAreaSceneConfigGetter(configuration, new Device(Tier.TierType.Normal));
        Assert.Equal(megabytes, budget.GetMaximumMemory(), 0.01f);
        Assert.True(budget.LogErrorIfCantFreeEnoughMemory());
    }

    [Fact]
    public void AConfigurationUpdateChangesTheBudgetOfTheDevicesTier()
    {
        MapAreaEngine.SetGraphicsMemorySizeMb(1000);
        configuration.Config.LowTier = new() { MaxMemoryPercentage = 10 };
        configuration.Config.HighTier = new() { MaxMemoryPercentage = 40 };
        var low = new MapAreaSceneConfigGetter(configuration, new Device(Tier.TierType.Low));
        // A device of tier None is treated as a normal one, and NormalTier is not set in this
        // test.
        var unknown = new MapAreaSceneConfigGetter(configuration, new Device(Tier.TierType.None));
        Assert.Equal(100f, low.GetMaximumMemory(), 0.01f);
        Assert.Equal(0f, unknown.GetMaximumMemory()); // no record for a normal device yet

        // The record is changed in place, so the getter could see it at once; 20 percent of 1000,
        // or 200, must still wait for the event.
        configuration.Config.LowTier.MaxMemoryPercentage = 20;
        Assert.Equal(100f, low.GetMaximumMemory(), 0.01f); // cached until the configuration says it changed
        configuration.Set(null!, null!);
        Assert.Equal(200f, low.GetMaximumMemory(), 0.01f);
    }
}
