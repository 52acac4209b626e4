/*
 * Checks that an out-of-moves view can be made before it is needed, handed to the showing that
 * asks for it, and destroyed if no showing does. The first two tests drive PlayLevelAssetSelector
 * over CountingAssets, which builds real views and lists them in Made, so that identity and count
 * tell a waiting view from a new one. The third test builds a view directly and changes the coins
 * between two frames, to see which offer its quick shop handler settles on.
 */
using Code.GameUI;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.PlayLevel.Assets;
using CorvaneModules.PlayLevel;
using Orvelind.Game.Tests;

namespace CorvaneModules.PuzzleCore.LevelPlaying.Tests;

public sealed class OutOfMovesViewAheadTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so no rig and no list of made views
    /// carries over from one case to the next.
    /// </summary>
    private readonly ViewRig rig = new();
    private readonly CountingAssets assets = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AViewMadeAheadWaitsInactiveUntilTheShowingTakesItAndTheNextShowingMakesItsOwn()
    {
        var selector = new PlayLevelAssetSelector(assets, null);
        selector.PrepareOutOfMovesView();
        // The second request comes while the first view still waits and must add nothing: Made
        // stays at one.
        selector.PrepareOutOfMovesView();
        Assert.Equal(1, assets.Made.Count);
        var waiting = assets.Made[0];
        Assert.False(waiting.SceneObject.ActiveSelf);
        // A whole frame passes between making and showing, and the inactive view has to live
        // through it.
        SceneLoop.Step();
        Assert.True(waiting.IsAlive());

        var shown = selector.CreateOutOfMovesView();

        Assert.Same(waiting, shown);
        Assert.True(shown.SceneObject.ActiveInHierarchy);
        // As a view made at its showing: the same texts, and the same parts active.
        var madeThen = new AssetModel().CreateOutOfMovesView();
        // Compared with a view from a separate AssetModel, which CountingAssets does not count, so
        // Made still holds one view here.
        Assert.Equal(Texts(madeThen.SceneObject), Texts(shown.SceneObject));
        Assert.Equal(Active(madeThen.SceneObject), Active(shown.SceneObject));
        // The waiting view has been handed over, so this request has to make another, taking Made
        // from one to two.
        var next = selector.CreateOutOfMovesView();
        Assert.NotSame(shown, next);
        Assert.Equal(2, assets.Made.Count);
        Assert.True(next.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AViewMadeAheadThatNoShowingTookGoesWithTheLevel()
    {
        var selector = new PlayLevelAssetSelector(assets, null);
        selector.PrepareOutOfMovesView();
        var waiting = assets.Made[0];

        selector.DropPreparedOutOfMovesView();
        // The frame is stepped before the check, so the test holds whether the view is destroyed
        // at once or at the frame's end.
        SceneLoop.Step();

        Assert.False(waiting.IsAlive());
        Assert.NotSame(waiting, selector.CreateOutOfMovesView());
        // Nothing waits at this point, since the line above made its view on request. Dropping
        // again must be harmless and make no view: Made holds the dropped one and the requested
        // one.
        selector.DropPreparedOutOfMovesView();
        Assert.Equal(2, assets.Made.Count);
    }

    /// <summary>
    /// A view made while the board settles is dressed for the quick shop as it is made, and shown frames later: the
    /// continue or the quick refill in its place follows the coins held when it is shown.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, true)]
    [InlineData(1000, 0, false)]
    public void AViewMadeAheadOffersTheContinueForTheCoinsHeldAsItShows(
        int coinsWhenMade,
        int coinsWhenShown,
        bool play
    )
    {
        var view = new AssetModel().CreateOutOfMovesView();
        var handler = view.SceneObject.GetInChildren<Moravel.OutOfMovesQuickPurchases.OutOfMovesViewQuickShopHandler>(
            includeInactive: true
        )!;
        var refill = handler.SceneObject.GetInChildren<CorvaneModules.GameCore.Shop.ShopViewItem>(
            includeInactive: true
        )!;
        var coins = coinsWhenMade;
        // The lambda reads the local variable at each call, so changing coins later changes its
        // answer without a second Initialize. Against the threshold of 900, 0 coins give false and
        // 1000 give true.
        handler.Initialize(
            () => coins >= 900,
            new CorvaneModules.GameCore.Shop.ShopViewItemData { priceText = "0.99" }
        );
        SceneLoop.Step();
        // A frame alone does not settle the offer: the handler stays unready until the view's
        // extension is marked initialized below.
        Assert.False(handler.IsReady);

        coins = coinsWhenShown;
        // As the view's initialization for its showing marks it.
        typeof(OutOfMovesViewExtension)
            .GetProperty(nameof(OutOfMovesViewExtension.IsInitialized))!
            .GetSetMethod(nonPublic: true)!
            .Invoke(view.SceneObject.GetInChildren<OutOfMovesViewExtension>(includeInactive: true), [true]);
        SceneLoop.Step();

        Assert.True(handler.IsReady);
        // The refill is the opposite of the continue. Made with 0 coins and shown with 1000, it
        // must be inactive; made with 1000 and shown with 0, it must be active.
        Assert.Equal(!play, refill.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// One line for each component, in the order the hierarchy is walked, with inactive objects
    /// included. Equal lists therefore mean the same parts in the same order and the same enabled
    /// state.
    /// </summary>
    private static List<string> Active(SceneObject root) =>
        [
            .. root.GetAllInChildren<Component>(includeInactive: true)
                .Select(part => $"{part.SceneObject.Name}/{part.GetType().Name}:{part.IsActiveAndEnabled}"),
        ];

    private static List<string> Texts(SceneObject root) =>
        [.. root.GetAllInChildren<UILabel>(includeInactive: true).Select(label => label.text)];

    private sealed class CountingAssets : IAssetModel
    {
        private readonly AssetModel real = new();

        public List<OutOfMovesView> Made { get; } = [];

        public GameView CreateGameView() => real.CreateGameView();

        public LevelPauseView GetLevelPauseView() => real.GetLevelPauseView();

        public LevelObjectiveView CreateLevelObjectiveView() => real.CreateLevelObjectiveView();

        /// <summary>
        /// The view is recorded after the real factory has returned it, so Made lists finished
        /// views in the order they were made.
        /// </summary>
        public OutOfMovesView CreateOutOfMovesView()
        {
            var view = real.CreateOutOfMovesView();
            Made.Add(view);
            return view;
        }

        public AbandonLevelView CreateAbandonLevelView() => real.CreateAbandonLevelView();
    }
}
