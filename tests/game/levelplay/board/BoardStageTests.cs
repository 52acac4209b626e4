using CorvaneModules.BriskUi;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.PlayLevel.Assets;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleCore.LevelPlaying.Tests;
using Match3.Logic;
using Match3.Visuals;
using Orvelind.Game.Tests;
using Orvelind.Tools.Content;
using Orvelind.Tools.Levels;

namespace Code.GameUI.Tests;

/// <summary>The level's board on its screen, in windows of each shape, with the events' tokens in their rows above it.</summary>
public sealed class BoardStageTests
{
    /// <summary>
    /// Boards of three shapes, the tallest for its width (eight by nine), a square one and one a little wider than tall:
    /// in a window as wide as the design's or wider, each fills the stage's height.
    /// </summary>
    private static readonly string[] TallLevels = ["15", "16", "37"];

    /// <summary>
    /// On a phone's screen the board fills the stage's width and keeps its place and size to the unit, as the bot's play
    /// and the scenarios' taps know it: the stage once started below the tokens in every window, and the tallest boards
    /// shrank here with it, where the bot then lost a level it had won.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "15", -294, 299.8f, 294, -361.8f)]
    [InlineData(1080, 1920, "15", -294, 299.8f, 294, -361.8f)]
    [InlineData(540, 960, "16", -294, 263, 294, -325)]
    [InlineData(1080, 1920, "16", -294, 263, 294, -325)]
    [InlineData(540, 960, "37", -294, 230.3f, 294, -292.3f)]
    [InlineData(1080, 1920, "37", -294, 230.3f, 294, -292.3f)]
    public void OnAPhonesScreenTheBoardKeepsItsPlaceAndSize(
        int width,
        int height,
        string level,
        float left,
        float top,
        float right,
        float bottom
    )
    {
        using var screen = new LevelScreen(width, height, level);

        var board = screen.Board();

        var expected = $"{left:0.0} {top:0.0} {right:0.0} {bottom:0.0}";
        Assert.Equal(expected, $"{board.XMin:0.0} {board.YMax:0.0} {board.XMax:0.0} {board.YMin:0.0}");
    }

    /// <summary>
    /// In a landscape, near-square or design-shaped window a tall board would fill the stage's height, its first row
    /// right under the counters, where the events' tokens hang: the board starts below them, and three tokens in each
    /// row, the widest the rows hold, stand clear of it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(640, 960)]
    public void InAWideWindowTheEventsTokensStandClearOfTheBoard(int width, int height)
    {
        foreach (var level in TallLevels)
        {
            using var screen = new LevelScreen(width, height, level);
            var tokens = screen.ShowTokens();

            var board = screen.Board();

            foreach (var (name, drawn) in tokens)
                Assert.False(
                    drawn.Overlaps(board),
                    $"{name} {drawn} lies on the board {board} of level {level} at {width}x{height}."
                );
        }
    }

    /// <summary>The game's screen of a level with the real board, counters and slot rows, come in and at rest.</summary>
    private sealed class LevelScreen : IDisposable
    {
        // The tokens that the running events put in each row, by the bundle that brings each.
        private static readonly (string Row, string Bundle, string Path)[] Tokens =
        [
            ("TopSlots", "season-pass", "SeasonPass/SeasonPassGameBoardWidget"),
            ("TopSlots", "ThemedStoryChristmas", "ThemedInGameToken"),
            ("TopSlots", "season-pass", "SeasonPass/SeasonPassGameBoardWidget"),
            ("MiddleSlots", "gacha-system", "GachaSystem/GachaGameBoardToken"),
            ("MiddleSlots", "BeginnersLuck", "BeginnersLuck/BeginnersLuckTokensGameBoard"),
            ("MiddleSlots", "AttemptsTournament", "AttemptsTournament/AttemptsTournamentTokenGameBoard"),
        ];

        private readonly ViewRig rig;
        private readonly GameView view;
        private readonly GameBoard board;

        public LevelScreen(int width, int height, string label)
        {
            rig = new ViewRig(width, height);
            var levels = new TestLevels(mainLevels: 0, bonusLevels: 0);
            TestLevels.Add(levels.Main, LevelIndex.Main.Load().Single(listed => listed.Label == label).Level);
            var events = new PlayFlowEvents();
            _ = new GameBoardLevelNumberController(
                events,
                new RuntimeLevelSimulationFactory(events, new LevelSimulationEvents())
            );
            view = rig.Open(new AssetModel().CreateGameView());
            board = (GameBoard)view.Initialize(levels[0]);
            var comingIn = new Fiber();
            comingIn.Start(board.Require<GameBoardAnimator>().Enable());
            rig.Wait(2);
            Assert.True(comingIn.IsTerminated);
        }

        /// <summary>The outer edges of the board's corner cells, in the view's units.</summary>
        public Rect Board()
        {
            var camera = board.VisualLevelSimulation.CameraSystem;
            camera.GetActiveRegionSize(out var min, out var max);
            var low = camera.RootToWorld(CameraSystem.LogicToVisual(min) - new Vector2(CameraSystem.SCALE_HALF));
            var high = camera.RootToWorld(CameraSystem.LogicToVisual(max) + new Vector2(CameraSystem.SCALE_HALF));
            return InView(Rect.FromMinMax(low.XY(), high.XY()));
        }

        /// <summary>Fills both rows with three tokens each, as the rows' selectors would; what each draws, in the view's units.</summary>
        public List<(string Name, Rect Drawn)> ShowTokens()
        {
            List<(string, Component)> shown = [];
            foreach (var row in Tokens.GroupBy(token => token.Row))
            {
                var slots = Template.Copy(
                    Resources.Require<DynamicallyExpandingContentArea>("DynamicallyExpandingContentAreaGameBoardTop"),
                    board.Transform.Find($"Top/Counters/{row.Key}")
                );
                slots.ToggleTripleSlot(true);
                slots.AssignAvailableSlots(DynamicallyExpandingContentArea.NUMBER_OF_SLOTS_AVAILABLE);
                foreach (var (token, slot) in row.Zip(slots.GetAvailableSlots()))
                    shown.Add((token.Path, Served(token.Bundle, token.Path, slot)));
            }
            rig.Wait(0.1f);
            return
            [
                .. shown.Select(token =>
                {
                    Assert.True(BoundsHelper.TryGetRendererBounds(token.Item2.SceneObject, out var drawn), token.Item1);
                    return (token.Item1, InView(Rect.FromMinMax(drawn.Min.XY(), drawn.Max.XY())));
                }),
            ];
        }

        public void Dispose() => rig.Dispose();

        private Rect InView(Rect world)
        {
            var low = view.Transform.InverseTransformPoint(world.Min.WithZ(0)).XY();
            var high = view.Transform.InverseTransformPoint(world.Max.WithZ(0)).XY();
            return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        }

        private static UIElement Served(string bundleName, string path, Transform slot)
        {
            var file = Directory.GetFiles(
                Path.Combine(ContentOptions.Repository.Output, "service", "files"),
                bundleName + "-*" + Bundle.Extension,
                SearchOption.AllDirectories
            )[0];
            var bundle = Bundle.FromFile(file)!;
            var copy = Template.Copy(bundle.Load<UIElement>(path)!, slot);
            bundle.Unload(destroyLoaded: false);
            copy.Transform.LocalPosition = Vector3.Zero;
            return copy;
        }
    }
}
