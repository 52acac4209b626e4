/*
 * Replays real levels and restarts them to check that the visuals come back as the level defines
 * them. One test interrupts play while pieces are on the move and compares each rock's look with
 * its piece in the rules; the other compares animation speeds before and after repeated restarts.
 * Both go from logic or visual entities to scene objects through Renderable.
 */
using ECS;
using Match3.Logic;
using Orvelind.Tools.Content;
using Orvelind.Tools.Levels;

namespace Match3.Visuals.Tests;

public sealed class RetryLookTests
{
    [Fact]
    public void RocksBrokenAndFlownToTheGoalComeBackWholeOnARetry()
    {
        BuiltContent.Mount();
        var mossyStones = LevelIndex.LoadAll().Single(listed => listed.Label == "6").Level;
        using var board = new ShownBoard(mossyStones);
        for (var turn = 0; turn < 6 && board.Stand.FindTap() is { } cell; turn++)
        {
            board.WaitForRest();
            board.Stand.Tap(cell);
        }
        // The last tap is not waited out, so the restart comes while its pieces are still breaking
        // or flying.
        board.Wait(0.3f);
        board.Stand.Restart();
        board.WaitForRest();

        // The goal has a Rock entity of its own, marked CollectGoal; leaving it out, along with
        // pieces that have no cell, gives the rocks on the board.
        var rocks = board
            .Board.LogicWorld.Entities.Where(piece =>
                piece.GetComponent<Identifiable>()?.Id == "Rock"
                && piece.HasComponent<BoardPosition>()
                && !piece.HasComponent<CollectGoal>()
            )
            .ToList();
        Assert.Equal(16, rocks.Count);
        foreach (var rock in rocks)
        {
            // EntityReference leads from the piece in the rules to its visual entity, which holds
            // the scene object.
            var look = rock.Require<EntityReference>().Reference!.Require<Renderable>().SceneObject!;
            var at = rock.Require<BoardPosition>().Position;
            Assert.True(look.Transform.Find("Body")!.SceneObject.ActiveInHierarchy, $"The rock at {at} has no body.");
            var pips = look.Transform.Find("Pips")!;
            Assert.True(pips.SceneObject.ActiveInHierarchy, $"The rock at {at} shows no strength.");
            // The pips are children named 1 to 3, and as many are lit as the rock has hitpoints: a
            // rock with 2 left shows two.
            var shown = Enumerable.Range(1, 3).Count(i => pips.Find($"{i}")!.SceneObject.ActiveSelf);
            Assert.Equal(rock.Require<Health>().Hitpoints, shown);
        }
        board.AssertMatchesRules();
    }

    [Fact]
    public void AHosesTapReelsInAtItsOwnPaceAfterEveryRetry()
    {
        BuiltContent.Mount();
        var tangledHose = LevelIndex.LoadAll().Single(listed => listed.Label == "39").Level;
        using var board = new ShownBoard(tangledHose);
        board.WaitForRest();
        var paces = TapPaces(board);
        // Two empty lists would be equal, so the level must show at least one moving tap for the
        // comparison to mean anything.
        Assert.NotEmpty(paces);
        // Two rounds, because a pace that is changed again on each restart would drift further
        // each time.
        for (var retry = 0; retry < 2; retry++)
        {
            board.Stand.Restart();
            board.WaitForRest();
            Assert.Equal(paces, TapPaces(board));
        }
    }

    /// <summary>
    /// Collects the time scales of the active skeletons under each retractable blocker. They are
    /// sorted because the order of entities may differ after a restart.
    /// </summary>
    private static List<float> TapPaces(ShownBoard board) =>
        [
            .. board
                .Board.VisualWorld.Entities.Select(entity => entity.GetComponent<Renderable>()?.SceneObject)
                .Where(look => look?.Get<VisualRetractableBlocker>() is not null)
                .SelectMany(look => look!.GetAllInChildren<Orvelind.Engine.Animation.SkeletonPlayer>())
                .Where(tap => tap.SceneObject.ActiveInHierarchy)
                .Select(tap => tap.TimeScale)
                .Order(),
        ];
}
