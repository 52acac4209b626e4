using Code.GameUI;
using CorvaneModules.EffectPoolModule;
using CorvaneModules.GameCore.AftermathForRureze;
using ECS;
using Match3.Logic;
using Match3.Visuals;

namespace Moravel.Aftermath;

// The play-out on the board: moves fly to their pieces, then everything explodes into coins.
public sealed partial class CoinsAftermath
{
    private const float TowardViewer = 20;
    private const float DelayBetweenAttacks = 0.2f;
    private const float MaxChainSeconds = 1;
    private const float CoinsAfterHit = 0.2f;

    protected override IEnumerator Aftermath(IAftermathController controller, GameBoard board)
    {
        if (controller.GetType() == typeof(CoinAftermathController))
            flyingItemsAnimator = ((CoinAftermathController)controller).CoinAnimator ?? flyingItemsAnimator;
        yield return SpawnPowerPieces(board, coinAftermathRules.SpawnPiecesDuration);
        yield return FiberHelper.RunParallel(PowerPieceRewards(board), rewardRunner.WaitForRewards());
        if (hasInterrupted)
            FinishBoard(board);
    }

    private IEnumerator SpawnPowerPieces(GameBoard board, float duration)
    {
        MakePlan(board);
        if (numPiecesToSpawn == 0 || hasInterrupted)
            yield break;

        var step = duration / numPiecesToSpawn;
        var movesLeft = board.MovesLeft;
        List<IEnumerator> pieces = [];
        for (var i = 0; i < numPiecesToSpawn; i++)
        {
            var movesShown = Math.Max(0, (int)MathF.Floor(Maths.Lerp(movesLeft, 0, (i + 1f) / numPiecesToSpawn)));
            pieces.Add(SpawnPiece(board, replaceableEntities[i], step * i, randomizedPowerPieceIds![i], movesShown));
        }
        yield return FiberHelper.RunParallel(pieces);
    }

    private IEnumerator SpawnPiece(GameBoard board, Entity piece, float delay, string pieceId, int movesShown)
    {
        for (var waited = 0f; waited < delay && !hasInterrupted; waited += Time.Delta)
            yield return null;
        board.SetVisualMovesLeft(movesShown);
        if (hasInterrupted)
            yield break;

        var layer = board.SceneObject.Layer;
        var cell = board.VisualLevelSimulation.WorldPositionFromLocation(piece.Require<BoardPosition>().Position);
        var forward = -Vector3.UnitZ * TowardViewer;
        var trail =
            EffectPool.Instance.SpawnEffect(
                EffectPool.AftermathMovesTrailEffect,
                cell,
                layer,
                new AftermathMovesTrailEffect.Parameters
                {
                    Start = board.MovesLabelPosition + forward,
                    End = cell + forward,
                    Delay = 0,
                }
            ) as AftermathMovesTrailEffect;
        EffectPool.Instance.SpawnEffect(EffectPool.AftermathMovesStartEffect, board.MovesLabelPosition, layer);

        var flight = trail?.Duration ?? 0;
        for (var waited = 0f; waited < flight; waited += Time.Delta)
            yield return null;

        if (hasInterrupted)
        {
            trail?.HasInterrupted = true;
            yield break;
        }
        Replace(piece, pieceId);
    }

    private void Replace(Entity piece, string pieceId)
    {
        ignoreList.Add(piece);
        EntityReplaced(piece);
        modifier!.ReplaceEntity(piece, pieceId);
    }

    private IEnumerator PowerPieceRewards(GameBoard board)
    {
        if (hasInterrupted)
            yield break;
        startedPowerPieceEffects = true;

        var anyHit = false;
        powerPiecesExecutor!.BlowPowerPieces(
            DelayBetweenAttacks,
            MaxChainSeconds,
            (id, position, time) =>
            {
                anyHit = true;
                var coins = coinAftermathRules.GetCoinsForPowerPieceId(id);
                if (coins > 0)
                    rewardRunner.RunRewardEnumerator(Reward(coins, time + CoinsAfterHit, position));
            }
        );
        if (!anyHit)
            rewardRunner.Finish();

        while (board.VisualLevelSimulation.AreAnimationsRunning)
            yield return null;
    }

    private IEnumerator Reward(int amount, float delay, Vector3 position)
    {
        var animator = flyingItemsAnimator is null
            ? visualInventory.CreateAnimator()
            : visualInventory.CreateAnimator(flyingItemsAnimator);
        yield return new Fiber.OnExit(animator.Dispose);
        animator.ShouldDisableInput(false);
        yield return FiberHelper.Wait(delay);
        yield return animator.AnimateInventoryItem(position, InventoryItem.Coin, 0, amount, _ => { });
    }

    /// <summary>After a skip: the board reaches its final state at once, and no coin flies.</summary>
    private void FinishBoard(GameBoard board)
    {
        board.VisualLevelSimulation.StopIncomingVisualChanges(true);
        for (var i = 0; i < numPiecesToSpawn; i++)
            if (!ignoreList.Contains(replaceableEntities[i]))
                Replace(replaceableEntities[i], randomizedPowerPieceIds![i]);
        powerPiecesExecutor?.BlowPowerPieces(0, 0, (_, _, _) => { });
    }
}
