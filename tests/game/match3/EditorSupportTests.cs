using System.Collections;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using Match3.Editor;
using Orvelind.Game.Tests;

namespace Match3.Logic.Tests;

public class EditorSupportTests
{
    [Fact]
    public void TheFirstSubstituteTakesThePlaceOfTheGamesTemplate()
    {
        var pieces = PieceSet.Basic().BuildDatabase();
        var (bomb, rocket) = (pieces.FindTemplate("Bomb")!, pieces.FindTemplate("Rocket")!);
        var settings = new LevelEditorSettings();
        var database = new LevelEditorSettings.EditorPieceDatabase(pieces, settings);

        settings.substituteTemplates =
        [
            new() { id = "Cookie", template = bomb },
            new() { id = "Cookie", template = rocket },
        ];

        Assert.Same(bomb, database.FindTemplate("Cookie"));
        Assert.Same(rocket, database.FindTemplate("Rocket"));
        Assert.Null(database.FindTemplate("Nothing"));
        Assert.Equal(pieces.Templates.Select(entry => entry.Id), database.IterateEntities().Select(entry => entry.Id));
    }

    [Fact]
    public void ALevelUnderTestGoesOnAfterAContinueAndStartsOverWithoutOne()
    {
        using var views = new ViewFixture();
        var player = new LosingPlayer(continues: 1);
        var boot = new SceneObject("Boot").Add<TestLevelBoot>();

        FiberCtrl.Pool.Run(boot.Logic(player, player));
        for (var frame = 0; frame < 10; frame++)
            SceneLoop.Step();

        Assert.StartsWith(
            "show start play offer play offer conclude hide show start play",
            string.Join(' ', player.Calls)
        );
    }

    /// <summary>A level and its player, who runs out of moves within a frame.</summary>
    private sealed class LosingPlayer(int continues) : ILevelProxy, IPlayLevelImplementationFactory, IPlayLevel
    {
        public List<string> Calls { get; } = [];

        public LevelCollectionEntry LevelAsset { get; } = new NormalLevel();

        public LevelDatabase RootDatabase => throw new NotSupportedException();

        public IPlayLevel CreatePlayLevelImplementor() => this;

        public void Initialize(ILevelProxy levelProxy, IPlayFlowContext playFlowContext) =>
            Assert.False(playFlowContext.ConsumesNormalLives);

        public ILevelStartInfo CreateLevelStartInfo() => null!;

        public void CreateViews(ILevelStartInfo levelStartInfo) => Calls.Add("show");

        public void DestroyViews() => Calls.Add("hide");

        public LevelAttemptInfo StartAttempt()
        {
            Calls.Add("start");
            return new(0);
        }

        public IEnumerator PlayUntilImmediateEndState(EnumeratorResult<LevelEndResult> outEndState)
        {
            Calls.Add("play");
            yield return null;
            outEndState.value = new(LevelEndState.Failed);
        }

        public IEnumerator RunContinueFlow(EnumeratorResult<bool> outDidContinue)
        {
            Calls.Add("offer");
            outDidContinue.value = continues-- > 0;
            yield break;
        }

        public ILevelSessionStats ConcludeAttemptAndGetStats()
        {
            Calls.Add("conclude");
            return null!;
        }
    }
}
