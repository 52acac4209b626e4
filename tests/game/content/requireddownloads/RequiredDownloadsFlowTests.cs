/*
 * Drives the required downloads flow through its views: nothing missing, areas not uploaded, no
 * network, a failed item and its retry. Items serves as both the list of downloads and the upload
 * info, and a test fills its lists before Start to decide how each download will behave. Start
 * creates the flow and lets frames pass, then WaitFor checks which view is on top so that the test
 * can press its retry button. What the items went through is read back from Tried and Labels.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeRequiredDownloads.Assets;
using CorvaneModules.RurezeStory;

namespace Orvelind.Game.Tests;

public sealed class RequiredDownloadsFlowTests : IDisposable
{
    private static readonly StorylineChapter Day4 = new("Main", 4);

    private readonly ViewRig screen = new();
    private readonly Items items = new();

    /// <summary>
    /// The lambda reads the top view anew whenever an item starts. It is set here because a field
    /// initializer cannot use another instance field.
    /// </summary>
    public RequiredDownloadsFlowTests() => items.Top = () => screen.Controller.TopView;

    public void Dispose() => screen.Dispose();

    [Fact]
    public void AChapterWithNothingMissingClearsTheBlackAndShowsNothing()
    {
        // The black starts out full, so a fill of 0 afterwards can only come from the flow.
        screen.Views.FrontFill = 1;
        var flow = Start();
        Assert.True(flow.IsTerminated);
        Assert.Equal(0, screen.Views.FrontFill);
        Assert.Null(screen.Controller.TopView);
    }

    [Fact]
    public void AFailedItemShowsTheErrorOnceAndTheRetryStartsOverFromWhatIsStillMissing()
    {
        items.Missing.AddRange(["tasks", "icons", "pictures"]);
        items.FailOnce.Add("icons");
        var flow = Start();
        var error = WaitFor<DownloadErrorView>();
        Assert.Equal("Content could not be downloaded, please check your internet connection", error.errorLabel!.text);
        // A failure ends the round at once: pictures, which comes after icons, has not been tried
        // yet.
        Assert.Equal(["tasks", "icons"], items.Tried);

        error.RetryClicked();
        screen.Wait();
        Assert.True(flow.IsTerminated);
        Assert.Equal(["tasks", "icons", "icons", "pictures"], items.Tried);
        // The first round counts three items and breaks off at the second. By then tasks has
        // arrived, so the retry counts only icons and pictures and starts again at 1/2.
        Assert.Equal(["Downloading 1/3", "Downloading 2/3", "Downloading 1/2", "Downloading 2/2"], items.Labels);
        Assert.Null(screen.Controller.TopView);
    }

    [Fact]
    public void WithoutANetworkItAsksAgainUntilThereIsOne()
    {
        items.Missing.Add("tasks");
        Application.Reachability = Reachability.None;
        var flow = Start();
        // The network is still away at this first retry, so the same view has to come up again.
        WaitFor<DownloadAreasNoInternetView>().RetryClicked();
        screen.Wait();
        WaitFor<DownloadAreasNoInternetView>().RetryClicked();
        // The network returns after the second click but before the next frames run, and that is
        // enough for the flow to go on.
        Application.Reachability = Reachability.LocalNetwork;
        screen.Wait();
        Assert.True(flow.IsTerminated);
        Assert.Equal(["tasks"], items.Tried);
    }

    [Theory]
    [InlineData(typeof(MissingAreasView))]
    [InlineData(typeof(DownloadAreasView))]
    [InlineData(typeof(DownloadAreasNoInternetView))]
    [InlineData(typeof(DownloadErrorView))]
    public void AFlowStoppedUnderAnyOfItsViewsLeavesNoViewUp(Type shown)
    {
        // With one item missing, each view needs just one more cause: an area not uploaded, a
        // download that stalls, one that fails, or no network.
        items.Missing.Add("tasks");
        if (shown == typeof(MissingAreasView))
            items.NotUploaded.Add("North");
        else if (shown == typeof(DownloadAreasView))
            items.Stall.Add("tasks");
        else if (shown == typeof(DownloadErrorView))
            items.FailOnce.Add("tasks");
        // Reachability is static, so it is put back in the finally block even when an assert
        // fails; otherwise the tests after this one would run offline.
        var reachability = Application.Reachability;
        if (shown == typeof(DownloadAreasNoInternetView))
            Application.Reachability = Reachability.None;
        try
        {
            var flow = Start();
            Assert.IsType(shown, WaitFor<UIView>(exactly: false));
            // The flow gets no click here, so closing its view has to be part of its own ending;
            // the wait gives the view frames to go.
            flow.Terminate();
            screen.Wait();
            Assert.Null(screen.Controller.TopView);
        }
        finally
        {
            Application.Reachability = reachability;
        }
    }

    /// <summary>
    /// The fiber is not in the Manual bucket, so the frames of the rig drive it and no test steps
    /// it by hand.
    /// </summary>
    private Fiber Start()
    {
        var factory = new RequiredDownloadsFlowFactory(screen.Controller, items, items, new AssetModel());
        var fiber = new Fiber(factory.CreateFlow(Day4).Run());
        screen.Wait();
        return fiber;
    }

    /// <summary>
    /// Lets frames pass before looking at the top view. With exactly set to false a derived view is
    /// accepted as well, which the theory above needs because it asks for the base type UIView.
    /// </summary>
    private T WaitFor<T>(bool exactly = true)
        where T : UIView
    {
        screen.Wait();
        return exactly
            ? Assert.IsType<T>(screen.Controller.TopView)
            : Assert.IsAssignableFrom<T>(screen.Controller.TopView);
    }

    /// <summary>Items of a chapter that arrive when asked, some only at the second try.</summary>
    private sealed class Items : IRequiredDownloads, IAreaUploadInfo
    {
        public Func<object?> Top { get; set; } = () => null;

        public List<string> Missing { get; } = [];
        public List<string> FailOnce { get; } = [];
        public List<string> Tried { get; } = [];
        public List<string> Labels { get; } = [];
        public List<string> Stall { get; } = [];
        public List<string> NotUploaded { get; } = [];

        /// <summary>
        /// Makes new requests from what is missing at the time of the call, so a retry leaves out
        /// what has arrived. The result is a list of its own, and an item that removes its name
        /// from Missing does not disturb a round in progress.
        /// </summary>
        public List<IAssetDownloadRequest> GetDownloadRequests(StorylineChapter chapter) =>
            [.. Missing.Select(name => new Item(this, name))];

        public bool AreAllAreasUploaded() => NotUploaded.Count == 0;

        public IEnumerable<string> GetNonUploadedAreas() => NotUploaded;

        private sealed class Item(Items items, string name) : DownloadRequestBase
        {
            public override IEnumerator Download(Action<float>? onProgress)
            {
                items.Tried.Add(name);
                onProgress?.Invoke(0.5f);
                // The download view must already be on top when an item starts. Its label is read
                // after the progress call and before the first yield, so each try adds one label.
                var view = Assert.IsType<DownloadAreasView>(items.Top());
                items.Labels.Add(view.progressText!.text);
                yield return null;
                while (items.Stall.Contains(name))
                    yield return null;
                // Remove returns true only the first time, so the item fails once and stays in
                // Missing; the next try takes it off.
                if (items.FailOnce.Remove(name))
                    Error = "cut off";
                else
                    items.Missing.Remove(name);
            }
        }
    }
}
