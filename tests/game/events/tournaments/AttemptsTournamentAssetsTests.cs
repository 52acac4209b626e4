/*
 * Checks how the tournament's variants share one asset bundle, how their model operations map to
 * templates in it, and when the end-of-content board pieces are withheld. The shared factory asks
 * a faked feature manager for the bundle, and the variant factories are built over that shared
 * factory. The tests steer it through the cached field, which can hold an empty bundle or null,
 * and read the asked list to see how often the cache was queried. A second class tests the content
 * provider with its own fakes.
 */
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.FeatureManager;
using CorvaneModules.ViewAssetBundles;
using Orvelind.Engine.Archives;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Tournaments;

public sealed class AttemptsTournamentAssetsTests
{
    private readonly List<string> asked = [];
    /// <summary>
    /// An empty archive is enough for opening and sharing the bundle, and it also serves the tests
    /// that need every template to be missing. Null stands for a bundle that is not downloaded.
    /// </summary>
    private Bundle? cached = Bundle.FromBytes(Archive.Pack("", []));

    private AttemptsTournamentAssetBundleModelFactory Shared() =>
        new(
            Fake<IFeatureManager>.Of(
                new()
                {
                    ["LoadAssetBundleFromCache"] = args =>
                    {
                        asked.Add((string)args![0]!);
                        // A missing bundle is answered with a result that carries an error, not
                        // with a null result. The factory has to turn that into null itself, as
                        // the early-request test expects.
                        return cached is null ? new DownloadResult { error = "not cached" } : Opened();
                    },
                }
            ),
            Linker()
        );

    private DownloadResult Opened() => new() { assetBundle = cached };

    private static IViewAssetLinker Linker() => Fake<IViewAssetLinker>.Of(new());

    [Fact]
    public void TheBundleIsOpenedOnceForEveryVariantAndReopenedOnlyOnceUnloaded()
    {
        var shared = Shared();
        var first = shared.GetCachedAssetBundleResult();
        _ = new AttemptsTournamentMPAssetBundleModelFactory(Linker(), shared).Build();
        _ = new AttemptsTournamentEOCAssetBundleModelFactory(Linker(), shared).Build();
        _ = new AttemptsTournamentClientAssetBundleModelFactory(Linker(), shared).Build();
        // One direct request and three variant builds lead to a single query, so the variants
        // reuse the bundle that the shared factory holds.
        Assert.Equal(["AttemptsTournament"], asked);

        // Unloading makes the held bundle unusable, so the next request must query again. The
        // field gets a new bundle first, which lets the identity check tell a reopened bundle from
        // the old one.
        first!.assetBundle!.Unload(destroyLoaded: true);
        cached = Bundle.FromBytes(Archive.Pack("", []));
        Assert.Same(cached, shared.GetCachedAssetBundleResult()?.assetBundle);
        Assert.Equal(2, asked.Count);
    }

    [Fact]
    public void BeforeTheDownloadEveryFactorySaysWhichVariantAskedTooEarly()
    {
        cached = null;
        var shared = Shared();
        Assert.Null(shared.GetCachedAssetBundleResult());
        // The shared factory reports itself as the end-of-content variant, while the main
        // progression factory over it gives its own name. The texts are compared exactly, so a
        // change of wording in either factory must be repeated here.
        Assert.Equal(
            "Tried to get a End of Content Tournament asset before the feature asset bundle was downloaded",
            Assert.Throws<InvalidOperationException>(() => shared.Build()).Message
        );
        Assert.Equal(
            "Tried to get a Attempts Tournament Main Progression asset before the feature asset bundle was downloaded",
            Assert
                .Throws<InvalidOperationException>(() =>
                    new AttemptsTournamentMPAssetBundleModelFactory(Linker(), shared).Build()
                )
                .Message
        );
        Assert.Throws<InvalidOperationException>(() =>
            new AttemptsTournamentClientAssetBundleModelFactory(Linker(), shared).Build()
        );
    }

    /// <summary>Each operation of the four models reaches the template its name says after its verb, which the
    /// feature's bundle holds.</summary>
    [Fact]
    public void EveryOperationNamesATemplateOfTheBundle()
    {
        var folder = Path.Combine(
            Orvelind.Tools.Content.ContentOptions.Repository.Root,
            "content/events/tournaments/attempts/listed/AttemptsTournament.assetbundle"
        );
        var templates = Directory
            .EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension)
            .ToHashSet();
        // Reflection on an interface returns only the methods it declares itself, not those of its
        // base interfaces, so each model is listed separately.
        var missing = new[]
        {
            typeof(IAttemptsTournamentAssetBundleModel),
            typeof(IAttemptsTournamentMPAssetBundleModel),
            typeof(IAttemptsTournamentEOCAssetBundleModel),
            typeof(IAttemptsTournamentClientAssetBundleModel),
        }
            .SelectMany(model => model.GetMethods())
            .Select(operation => AttemptsTournamentBundleAssets.TemplateOf(operation.Name))
            .Where(template => !templates.Contains(template))
            .ToList();
        // Comparing a list with empty, instead of asserting on each name, makes a failure print
        // the missing templates together.
        Assert.Empty(missing);
        Assert.Equal("GroupProgressBarGoal", AttemptsTournamentBundleAssets.TemplateOf("CreateGroupProgressBarGoal"));
        // A verb with nothing after it names no template, and neither does a name that does not
        // begin with a verb. Both throw, so a badly named operation is noticed.
        Assert.Throws<ArgumentException>(() => AttemptsTournamentBundleAssets.TemplateOf("Get"));
        Assert.Throws<ArgumentException>(() =>
            AttemptsTournamentBundleAssets.TemplateOf("AttemptsTournamentQualificationView")
        );
    }

    [Fact]
    public void AMissingTemplateIsNamedWhetherItIsCopiedAsAViewOrHandedOut()
    {
        // The bundle opens but holds nothing, so Build succeeds and the failure comes only from
        // the operation. That is why InvalidDataException is expected here and not the
        // InvalidOperationException of a bundle that is not downloaded.
        var shared = Shared();
        Assert.Equal(
            "Null object loaded from asset bundle : AttemptsTournamentInfoView",
            Assert.Throws<InvalidDataException>(() => shared.Build().CreateAttemptsTournamentInfoView()).Message
        );
        Assert.Equal(
            "Null object loaded from asset bundle : AttemptsTournamentLevelBackground",
            Assert
                .Throws<InvalidDataException>(() =>
                    new AttemptsTournamentClientAssetBundleModelFactory(Linker(), shared)
                        .Build()
                        .GetAttemptsTournamentLevelBackground()
                )
                .Message
        );
    }
}

/// <summary>
/// Each case switches off exactly one of three conditions and leaves the other two on, so a
/// provider that skipped one check would fail in that case alone.
/// </summary>
public sealed class AttemptsTournamentContentProviderTests
{
    /// <summary>
    /// Only its type matters: lying on top of the flow stack, it tells the provider that an
    /// end-of-content level is being played. It is never run.
    /// </summary>
    private sealed class LevelFlow : CorvaneModules.AttemptsTournament.IAttemptsTournamentEOCLevelFlow
    {
        public IEnumerator Run()
        {
            yield break;
        }

        public void OnExit() { }
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void TheEndOfContentPiecesStayAwayOutsideItsLevelsWithoutPointsOrWithoutAnInstance(
        bool inItsLevel,
        bool canLoad,
        bool graphics
    )
    {
        var loads = 0;
        var provider = new AttemptsTournamentEOCContentProvider(
            Fake<CorvaneModules.DynamicContentAreas.IAreaContentTemplateLoader>.Of(
                new()
                {
                    ["CanLoad"] = _ => canLoad,
                    ["LoadContent"] = _ =>
                    {
                        loads++;
                        return null;
                    },
                }
            ),
            Fake<CorvaneModules.PuzzleGames.GameCore.IFlowStack>.Of(
                new() { ["Top"] = _ => inItsLevel ? new LevelFlow() : null }
            ),
            Fake<IAttemptsTournamentGraphicsChecker>.Of(new() { ["ShouldShowGraphics"] = _ => graphics })
        );
        // Assert.Empty enumerates the result, so even a provider that works lazily has done its
        // loading before the counter is read.
        Assert.Empty(provider.GetContent("GameBoardExpandableSlotsMiddle"));
        Assert.Equal(0, loads);
        Assert.Equal("AttemptsTournamentEOC", provider.Id);
    }
}
