/*
 * Checks that fading a board's pieces swaps their materials only for a while. A real level is
 * shown and brought to rest, and a fader taken from a copy of the game board's template is pointed
 * at it. The materials are noted before the fade, checked against the reveal shader during it, and
 * compared again after it. The fade either runs out or is ended by destroying the fader, and both
 * ways must leave the same state.
 */
using Match3.Logic;
using Match3.Visuals;
using Match3.Visuals.Tests;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;
using Orvelind.Tools.Content;
using Orvelind.Tools.Levels;

namespace Code.GameUI.Tests;

public sealed class GameBoardFaderTests : FreshStaticState
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APiecesFadeGivesEveryRendererItsOwnMaterialBackWhetherItRunsOutOrIsCutShort(bool cutShort)
    {
        BuiltContent.Mount();
        var level = LevelIndex.LoadAll().Single(listed => listed.Label == "6").Level;
        using var board = new ShownBoard(level);
        board.WaitForRest();
        var boardView = Template.Copy(Resources.Require<GameBoard>("LevelPlaying/GameBoard"));
        var fader = boardView.Get<GameBoardFader>()!;
        var hidden = new SceneObject("Hidden");
        // The field is private and found by name, so renaming it in the fader makes this lookup
        // return null and the test throw.
        typeof(GameBoardFader)
            .GetField(
                "pivotToHideAtTheEnd",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(fader, hidden);

        // Goals to collect and the board's edge are left out, so the checks below say nothing
        // about their materials.
        var pieces = board
            .Board.Render.Entities.Where(entity => !entity.HasComponent<CollectGoal>())
            .Select(entity => entity.Require<Renderable>())
            .Where(renderable =>
                renderable.SceneObject is not null
                && !renderable.TemplateId.StartsWith("BoardEdge", StringComparison.Ordinal)
            )
            .SelectMany(renderable => renderable.SceneObject!.GetAllInChildren<Renderer>())
            .ToList();
        // The checks over the whole list would pass on an empty one, so this makes sure there is
        // something to check.
        Assert.NotEmpty(pieces);
        var before = pieces.ToDictionary(renderer => renderer, renderer => renderer.Material);

        fader.Initialize(board.Board);
        fader.StartFade();
        board.Wait(0.1f);
        Assert.True(fader.IsFading);
        Assert.All(pieces, renderer => Assert.Equal("LevelPlaying/BoardPiecesReveal", renderer.Material!.Shader.Name));
        // Each piece is told where it stands, so that it arrives whole; pieces in other cells stand elsewhere.
        Assert.True(
            pieces.Select(renderer => renderer.Values.GetFloat(GameBoardFader.PositionX)).Distinct().Count() > 1
        );

        if (cutShort)
            fader.Destroy();
        else
            board.Wait(2);

        Assert.False(fader.IsFading);
        // Compares by identity: a copy of the material with equal settings would fail.
        Assert.All(pieces, renderer => Assert.Same(before[renderer], renderer.Material));
        Assert.All(pieces, renderer => Assert.False(renderer.Values.Has(GameBoardFader.PositionX)));
        Assert.False(hidden.ActiveSelf);
    }
}
