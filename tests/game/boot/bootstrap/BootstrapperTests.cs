using System.Reflection;
using CorvaneModules.Bootstrapping;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.Reflection;
using CorvaneModules.RuntimeTools;
using CorvaneModules.UserSettings;
using Moravel.Booting;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>
/// Each test ends the game it started as the end of its process would, with the fresh static state: the boot object's
/// own start, which would build everything again in whatever test steps the scene next, goes with the scene, and the
/// watch for script exceptions, which would answer the next test's exception with the crash alert, stops.
/// </summary>
public sealed class BootstrapperTests : FreshStaticState
{
    private static readonly Type[] Builders = [typeof(ShopBuilder), typeof(WalletBuilder)];

    [Fact]
    public void BuildersWaitForWhatTheyNeed()
    {
        var bootstrapper = Bootstrapper(Builders, new Save());
        List<float> progress = [];
        var results = bootstrapper.Boot(progress.Add);
        Assert.Equal([typeof(WalletBuilder), typeof(ShopBuilder)], bootstrapper.GetOrderAfterBuild());
        Assert.Equal([0, 0, 0.5f], progress);
        Assert.Same(results.GetBuildResult<Wallet>(), results.GetBuildResult<Shop>().Wallet);
        Assert.Throws<KeyNotFoundException>(results.GetBuildResult<ISave>);

        results.RegisterInRepository<ISave>(new ManagerRepository());
        Assert.Same(ManagerRepository.Get<Save>(), ManagerRepository.Get<ISave>());
    }

    [Fact]
    public void AFailedBootNamesOnlyTheRootCause()
    {
        var report = Assert.Throws<BootstrapException>(() => Bootstrapper(Builders).Boot(null)).Message;
        Assert.Contains(
            $"\t{typeof(WalletBuilder).FullName}, missing parameters:{Environment.NewLine}\t\t{typeof(ISave).FullName}",
            report
        );
        Assert.DoesNotContain(nameof(ShopBuilder), report);
    }

    [Fact]
    public void AmbiguousAndRepeatedResultsAreRefused()
    {
        var ambiguous = Bootstrapper(Builders, new Save(), new OtherSave());
        Assert.StartsWith(
            "Found more than one",
            Assert.Throws<InvalidOperationException>(() => ambiguous.Boot(null)).Message
        );
        var repeated = Bootstrapper([.. Builders, typeof(WalletBuilder)], new Save());
        Assert.EndsWith(
            "Wallet is already created!",
            Assert.Throws<InvalidOperationException>(() => repeated.Boot(null)).Message
        );
    }

    [Fact]
    public void TheGamesOwnBuilderListBuildsAndNamesWhatIsMissingWithoutOne()
    {
        using var folder = new ScratchFolder();
        StartAsANewProcess();
        BuiltContent.Mount();
        using var profile = Orvelind.Engine.Storage.Profile.Open(folder.Path);

        var added = GameObjects();
        var results = Bootstrapper([.. SystemBuilders.All], added).Boot(null);
        Assert.IsType<UserSettingsManager>(results.GetBuildResult<IUserSettings>());
        Assert.NotNull(results.GetBuildResult<IPlacementRunnableRegistry>());

        StartAsANewProcess();
        var withoutSettings = SystemBuilders.All.Where(type => type != typeof(UserSettingsSystemBuilder));
        var report = Assert
            .Throws<BootstrapException>(() => Bootstrapper([.. withoutSettings], GameObjects()).Boot(null))
            .Message;
        Assert.StartsWith("Failed booting.", report);
        Assert.Contains($"\t{typeof(IUserSettings).FullName}{Environment.NewLine}", report);
    }

    /// <summary>Forgets what an earlier start made, as the host and the set-up do before the builders run.</summary>
    private static void StartAsANewProcess()
    {
        SceneLoop.Reset();
        RunAtStartupAttribute.RunAll(
            typeof(SceneLoop).Assembly,
            typeof(SingleInstanceRuntimeInitializer).Assembly,
            Assembly.Load("Orvelind.Platform"),
            typeof(Boot).Assembly
        );
        // The set-up forgets it before every boot.
        CorvaneModules.FeatureManager.FeatureManager.ResetInstance();
    }

    /// <summary>What the game's boot object adds before its builders run.</summary>
    private static object[] GameObjects()
    {
        var boot = new SceneObject("Boot").Add<Boot>();
        return [.. boot.GetDefaultObjects(), .. boot.GetInitializationObjects()];
    }

    [Fact]
    public void TheScannerFindsTheGamesConstants()
    {
        var constants = ConstantsProvider.FromMarkedTypes();
        Assert.Equal("moravel", constants.GetConstantValue("GAME_ID"));
        Assert.Equal("", constants.GetConstantValue("GCM_SENDER_ID"));
        Assert.Throws<KeyNotFoundException>(() => constants.GetConstantValue("game_id"));
    }

    [Fact]
    public void TheScansBegunAheadAnswerAsScansMadeNow()
    {
        var sectionsNow = new ConfigurationTypesCollector(RuntimeAssembliesScannerFactory.Create()).Collect();
        // Taken twice: the second asks again, as the game started again in a process does.
        for (var start = 0; start < 2; start++)
        {
            StartAhead.Begin();
            Assert.Equal("moravel", ConstantsProvider.FromMarkedTypes().GetConstantValue("GAME_ID"));
            Assert.Equal(sectionsNow, ConfigurationTypesCollector.OfTheGame().Collect());
        }
        Assert.Equal(sectionsNow, ConfigurationTypesCollector.OfTheGame().Collect());
        Assert.Contains(typeof(CorvaneModules.Analytics.CorvaneAnalyticsConfiguration), sectionsNow.Values);
        // What the first session readies fails where the game would see it: the collector's address, for one.
        CorvaneModules.Analytics.CorvaneAnalytics.PrepareFirstSession().GetAwaiter().GetResult();
    }

    private static AutomaticBootstrapper Bootstrapper(Type[] builders, params object[] added)
    {
        var bootstrapper = new AutomaticBootstrapper(new SystemBuilderRepository(builders));
        bootstrapper.AddBuildResults(added);
        return bootstrapper;
    }

    public interface ISave;

    public sealed class Save : ISave;

    public sealed class OtherSave : ISave;

    public sealed record Wallet(ISave Save);

    public sealed record Shop(Wallet Wallet, int Price);

    public sealed record WalletSystem(Wallet Wallet, List<int[]> Prices) : ISystem;

    public sealed class ShopSystem(Shop shop) : ISystem
    {
        // A system that keeps what it was built from to itself.
#pragma warning disable IDE0052, CA1823
        private readonly Shop hidden = shop;
#pragma warning restore IDE0052, CA1823
    }

    public sealed class WalletBuilder(ISave save) : SystemBuilder<WalletSystem>
    {
        public override WalletSystem Build() =>
            new(
                new(save),
                [
                    [5],
                ]
            );
    }

    public sealed class ShopBuilder(Wallet wallet, List<int[]> prices) : SystemBuilder<ShopSystem>
    {
        public override ShopSystem Build() => new(new(wallet, prices[0][0]));
    }
}
