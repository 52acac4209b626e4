using System.Reflection;
using CorvaneModules.Bootstrapping;
using CorvaneModules.Foundation;
using CorvaneModules.Foundation.Bootstrapping.CodeGeneration;
using CorvaneModules.Placements;
using CorvaneModules.RuntimeTools;
using CorvaneModules.UserSettings;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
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
    public void TheGeneratedBootstrapperCompilesAndBuildsTheSameResults()
    {
        var save = new Save();
        var order = new BootOrderResolver(new SystemBuilderRepository(Builders)).GetBootOrder([save]);
        List<float> progress = [];
        var generated = Compile(new BootGenerator().Generate(order, [save])).Boot([save], progress.Add);

        var expected = Bootstrapper(Builders, save).Boot(null);
        expected.Remove(typeof(Save));
        Assert.Equal(expected.Keys, generated.Keys);
        Assert.Equivalent(expected.Values, generated.Values, strict: true);
        Assert.Same(generated.GetBuildResult<Wallet>(), generated.GetBuildResult<Shop>().Wallet);
        Assert.Equal([0, 0.5f, 1], progress);
    }

    [Fact]
    public void TheGamesOwnBuilderListBuildsAutomaticallyAndFromItsGeneratedSourceAndNamesWhatIsMissingWithoutOne()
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
        added = GameObjects();
        var order = new BootOrderResolver(new SystemBuilderRepository([.. SystemBuilders.All])).GetBootOrder(added);
        Assert.Equal(SystemBuilders.All.Count, order.Count);
        var generated = Compile(new BootGenerator().Generate(order, [.. added])).Boot([.. added], null!);
        Assert.Equal(results.Keys.Except(added.Select(each => each.GetType())), generated.Keys);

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

    private static AutomaticBootstrapper Bootstrapper(Type[] builders, params object[] added)
    {
        var bootstrapper = new AutomaticBootstrapper(new SystemBuilderRepository(builders));
        bootstrapper.AddBuildResults(added);
        return bootstrapper;
    }

    private static IAutogeneratedBootstrapper Compile(string source)
    {
        var libraries = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        using var image = new MemoryStream();
        var result = CSharpCompilation
            .Create(
                "Generated",
                [CSharpSyntaxTree.ParseText(source)],
                libraries.Select(path => MetadataReference.CreateFromFile(path)),
                new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable)
            )
            .Emit(image);
        Assert.DoesNotContain(result.Diagnostics, finding => finding.Severity >= DiagnosticSeverity.Warning);
        return (IAutogeneratedBootstrapper)
            Assembly.Load(image.ToArray()).CreateInstance("CorvaneModules.Foundation.AutogeneratedBootstrapper")!;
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
