using Code.GameUI;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.Inventory;
using ECS;
using Match3.Logic;
using Match3.Logic.Aftermath;

namespace Moravel.Aftermath;

/// <summary>
/// Turns a won board's spare moves into power pieces and sets them all off, each explosion paying coins. What it pays
/// is planned before anything plays, so that a skip changes the show and not the amount.
/// </summary>
public sealed partial class CoinsAftermath(
    ICoinAftermathRules coinAftermathRules,
    IVisualInventory visualInventory,
    IFlyingItemsAnimator? flyingItemsAnimator,
    IAftermathRewardRunner rewardRunner
) : CoinsAftermathBase<GameBoard>
{
    private List<string>? randomizedPowerPieceIds;
    private List<string> gameBoardPowerPieceIds = [];
    private List<Entity> replaceableEntities = [];
    private readonly List<Entity> ignoreList = [];
    private LevelSimulationBoosterModifer? modifier;
    private PowerPiecesExecutor? powerPiecesExecutor;
    private int numPiecesToSpawn;
    private bool hasInterrupted;
    private bool startedPowerPieceEffects;

    /// <summary>A board piece has just been replaced by a power piece.</summary>
    public event Action<Entity> EntityReplaced = delegate { };

    public int NumPiecesToSpawn => numPiecesToSpawn;

    protected override IAftermathResult GetFinalCoinsResult(IAftermathResult baseResult, GameBoard board)
    {
        MakePlan(board);
        var amount = baseResult.AmountToReceive;
        foreach (var id in gameBoardPowerPieceIds.Concat(randomizedPowerPieceIds!))
            amount += coinAftermathRules.GetCoinsForPowerPieceId(id);
        return new CoinsResult { AmountToReceive = amount };
    }

    protected override void Interrupt()
    {
        hasInterrupted = true;
        if (!startedPowerPieceEffects)
            rewardRunner.Finish();
    }

    private void MakePlan(GameBoard board)
    {
        if (randomizedPowerPieceIds is not null)
            return;
        randomizedPowerPieceIds = [];
        ignoreList.Clear();

        var random = board.Simulation.Random;
        powerPiecesExecutor = new(board.VisualLevelSimulation, random);
        gameBoardPowerPieceIds = powerPiecesExecutor.GetAvailablePowerPieceIds();
        modifier = new(board.Simulation, board.VisualLevelSimulation, random, coinAftermathRules.NormalPieceId);
        replaceableEntities = modifier.FindReplacableEntities();

        var count = Math.Min(replaceableEntities.Count, board.MovesLeft);
        if (count < 1)
            return;
        numPiecesToSpawn = Math.Min(count, coinAftermathRules.MaxNumberOfPiecesToSpawn);
        random.ShuffleList(replaceableEntities);

        // The seed decides which pieces change; whether each becomes a rocket or a bomb is left to chance.
        var lottery = coinAftermathRules.CreatePowerPieceIdLottery();
        for (var i = 0; i < numPiecesToSpawn; i++)
            randomizedPowerPieceIds.Add(lottery.PickRandomItem() ?? "Rocket");
    }
}
