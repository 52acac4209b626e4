/*
 * Covers the parts around playing a level for a teammate: the result, the request state, the asset
 * bundle and the play context. The bundle test is the one with a sequence: FakeDownloader reports
 * completion on demand, LevelHelpsAssetAvailability reacts to it, and AssetModelFactory then needs
 * a bundle, which FakeLoader supplies and records. Wish stands for a context that votes on
 * unloading. The remaining tests build one object each and read its answers.
 */
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LevelHelps;
using CorvaneModules.LevelHelps.Assets;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.ViewAssetBundles;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// A help's result comes from its final attempt, its state outlives the help, its bundle is kept only while a context
/// wants it and opened again when needed, and its play asks for no life and offers no retry.
/// </summary>
public sealed class LevelHelpPlayTests
{
    /// <summary>
    /// The first row has no attempt at all, which alone counts as cancelled. With an attempt the
    /// help has started, and only Completed makes it won: a failed attempt and one neither
    /// completed nor failed give the same result.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, false, false)]
    [InlineData(true, true, false, false, true, true)]
    [InlineData(true, false, true, false, true, false)]
    [InlineData(true, false, false, false, false, false)]
    public void TheResultComesFromTheFinalAttempt(
        bool attempted,
        bool completed,
        bool playedAndFailed,
        bool cancelled,
        bool started,
        bool won
    )
    {
        var attempt = attempted
            ? Fake<ILevelAttempt>.Of(
                new() { ["Completed"] = _ => completed, ["DidPlayAndFail"] = _ => playedAndFailed }
            )
            : null;
        Assert.Equal(new LevelHelpResult(cancelled, started, won), new ResultHandler(attempt).GetResult());
    }

    [Fact]
    public void TheLastRequestStaysAfterTheHelpEnds()
    {
        var state = new LevelHelpState();
        Assert.False(state.IsHelpInProgress);
        var info = Request();
        state.StartLevelHelp(info);
        Assert.True(state.IsHelpInProgress);
        state.EndLevelHelp();
        Assert.False(state.IsHelpInProgress);
        // Ending clears only the progress flag. Code that runs after the help can still read whose
        // request it was, so a non-null request does not mean that a help is running.
        Assert.Same(info, state.CurrentHelpRequestInfo);
    }

    /// <summary>
    /// With no context registered nobody objects, so the answer is true. One refusal among several
    /// is enough to keep the bundle.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], true)]
    [InlineData(new[] { true, true }, true)]
    [InlineData(new[] { true, false }, false)]
    public void TheBundleIsUnloadedOnlyWhenEveryContextAgrees(bool[] wishes, bool unload)
    {
        var handler = new LevelHelpsAssetHandler();
        foreach (var wish in wishes)
            handler.Register(new Wish(wish));
        Assert.Equal(unload, handler.ShouldUnloadBundle());
    }

    [Fact]
    public void ADownloadIsWeighedOnceAndABundleDroppedIsOpenedAgain()
    {
        var downloader = new FakeDownloader();
        var loader = new FakeLoader();
        var handler = new LevelHelpsAssetHandler();
        var teamsLocked = new Wish(true);
        handler.Register(teamsLocked);
        var availability = new LevelHelpsAssetAvailability(
            downloader,
            handler,
            loader,
            new AssetIdentifier(LevelHelpsSystemBuilder.BundleId)
        );
        var factory = new AssetModelFactory(availability, Fake<IViewAssetLinker>.Of(new()));
        // Before the download completes, building must throw rather than try the loader, which
        // would otherwise show up in Loaded.
        var error = Assert.Throws<InvalidOperationException>(factory.Build);
        Assert.Equal("Tried to get a Level Help asset before the asset bundle was downloaded", error.Message);
        Assert.False(availability.CanCheckAssetAvailability);

        var weighed = 0;
        // Subscribed before Complete, since the event is raised during that call and a later
        // subscriber would miss it.
        availability.AssetsDownloaded += () => weighed++;
        downloader.Complete();
        Assert.Equal(1, weighed);
        Assert.True(availability.CanCheckAssetAvailability);
        // Checking and having are separate answers: the download is finished, so availability can
        // be checked, yet the assets are not reported as available.
        Assert.False(availability.AreAssetsAvailable);

        // Unloaded while the teams were locked, the bundle comes back from the cache for a help.
        availability.AssetBundle = null;
        // Only the side effect counts here: with no bundle held, Build loads it by its id through
        // the synchronous loader and stores it for later use.
        _ = factory.Build();
        Assert.Equal([LevelHelpsSystemBuilder.BundleId], loader.Loaded);
        Assert.NotNull(availability.AssetBundle);

        // A repeated completion must not raise AssetsDownloaded again, so the count stays at 1.
        downloader.Complete();
        Assert.Equal(1, weighed);
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they give true halves: 12.5 goes down to 12 and 37.5
    /// up to 38, each to its even neighbour. Rounding halves up would give 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.456f, "46%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0f, "0%")]
    public void TheMissingAssetsViewRoundsHalvesToEven(float progress, string text) =>
        Assert.Equal(text, MissingAssetsViewController.FormatProgress(progress));

    [Fact]
    public void AHelpNeedsNoLifeOffersNoRetryAndNamesTheLevelAlikeAtAnyDifficulty()
    {
        new CorvaneModules.Localization.LocalizationSystemBuilder(
            new CorvaneModules.Localization.StringFormattingOptions(' ')
        ).Build();
        // The level is Hard on purpose: the description must still be plain "Level 12", with no
        // word on difficulty.
        var level = Fake<ILevelProxy>.Of(
            new() { ["HumanNumber"] = _ => 12, ["LevelDifficulty"] = _ => LevelDifficulty.Hard }
        );
        var context = new LevelHelpsPlayFlowContext(level, null!, Fake<IAssetModelFactory>.Of(new()));
        Assert.Equal(
            (false, false, false, true, true),
            (
                context.ConsumesNormalLives,
                context.AllowRetries,
                context.SkipLevelStartView,
                context.HandlesHardTag,
                context.WantsToCreateLevelDialogFrame
            )
        );
        Assert.Equal("Level 12", context.GetLevelDescriptionForEndUser());
        Assert.True(
            context.HasCustomAbandonLevelView()
                && context.HasCustomOutOfMovesView()
                && context.HasCustomLevelObjectiveView()
        );
    }

    private static LevelHelpRequestInfo Request() =>
        new("Maren", Avatar.Null, 11, [new ItemAmount(InventoryItem.Coin, 50)]);

    private sealed class Wish(bool unload) : ILevelHelpsAssetHandlerContextProvider
    {
        public bool ShouldUnloadBundle() => unload;
    }

    private sealed class FakeDownloader : IAssetsDownloader
    {
        public event Action AssetsDownloaded = delegate { };

        public float DownloadProgress { get; private set; }

        public bool AreAllAssetsDownloaded { get; private set; }

        /// <summary>
        /// Nothing in this fake sets it, so it stays null even after Complete, and a bundle can
        /// only come from the loader.
        /// </summary>
        public Bundle? AssetBundle { get; private set; }

        public void StartDownload() { }

        /// <summary>
        /// The progress and the flag change before the event is raised, so a handler that reads
        /// them sees a finished download.
        /// </summary>
        public void Complete()
        {
            (DownloadProgress, AreAllAssetsDownloaded) = (1, true);
            AssetsDownloaded();
        }
    }

    private sealed class FakeLoader : ISynchronousAssetBundleLoader
    {
        public List<string> Loaded { get; } = [];

        public Bundle? Load(IAssetIdentifier assetId)
        {
            Loaded.Add(assetId.Id);
            // An empty but real bundle, enough for a non-null check without any asset files.
            return Bundle.FromBytes(Orvelind.Engine.Archives.Archive.Pack("", []));
        }

        public bool IsReadyToLoad(IAssetIdentifier assetId) => true;
    }
}
