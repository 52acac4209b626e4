/*
 * Collects booster figures for analytics in two independent ways. BoosterAnalyticsProvider listens
 * from its constructor on: a new game resets its counter, inventory decreases raise it, and the
 * game's level-played info receives the result. InGameBoardAnalytics remembers the latest board
 * that became ready and, when a level ends, logs an InGameBoostersActivatedEvent. That event
 * computes its figures in its constructor from the board's session stats.
 */
using Code.GameUI;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using Match3.Logic;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.GameCore.Boosters
{
    /// <summary>Tells level play which boosters the player had and chose, and counts the in-game boosters used.</summary>
    public sealed class BoosterAnalyticsProvider
    {
        private readonly IBoosterModel model;
        private readonly IInventoryManager inventoryManager;
        /// <summary>
        /// Counts items taken from the inventory since the last game start. A free use takes no
        /// item and so does not show up here.
        /// </summary>
        private int ingameBoostersUsed;

        /// <summary>
        /// Must be created before a game starts, since the reset and the callbacks of a game are
        /// set up in the NewGameStarted handler.
        /// </summary>
        public BoosterAnalyticsProvider(
            IPlayLevelFactory playLevelFactory,
            IBoosterModel model,
            IInventoryManager inventoryManager
        )
        {
            (this.model, this.inventoryManager) = (model, inventoryManager);
            playLevelFactory.NewGameStarted += OnNewGameStarted;
            inventoryManager.InventoryChanged += OnInventoryChanged;
        }

        public int IngameBoostersUsed => ingameBoostersUsed;

        /// <summary>
        /// Built afresh at each call, so the choice, the unlimited state and the amounts are those
        /// of that moment.
        /// </summary>
        public List<BoosterInfo> GetBoosterInfo() =>
            [
                .. model.Boosters.Select(booster => new BoosterInfo(
                    booster.Id,
                    IsFree: false,
                    booster.IsUnlimited,
                    booster.Selected,
                    booster.MetaData.PreGame,
                    inventoryManager.GetAmount(booster.Id)
                )),
            ];

        private void OnNewGameStarted(IPlayLevelImplementation game)
        {
            ingameBoostersUsed = 0;
            // Passes the method and not a list, so the selection is read when the game asks for it
            // and not at this point.
            game.RegisterSelectedPregameBoosterCallback(GetBoosterInfo);
            // The lambda reads the field when the info is created, so it includes the boosters
            // used up to then.
            game.LevelPlayedInfoCreated += info => info.IngameBoostersUsed = ingameBoostersUsed;
        }

        private void OnInventoryChanged(InventoryManager.ItemChangeInfo change)
        {
            // A change of -2 on an in-game booster adds 2. Gains, pre-game boosters and other
            // items are ignored, but any decrease counts, whatever caused it.
            if (
                change.ChangeByAmount < 0
                && inventoryManager.GetMetaData(change.Item) is BoosterMetaData { PreGame: false }
            )
                ingameBoostersUsed += -change.ChangeByAmount;
        }
    }
}

/// <summary>Logs, at the end of every attempt, how many power pieces the board made from merges, alone and in pairs.</summary>
public sealed class InGameBoardAnalytics
{
    private readonly IAnalytics analytics;
    /// <summary>
    /// Null until the first board is ready. Later boards replace it, and the end of a level does
    /// not clear it.
    /// </summary>
    private IGameBoard? gameBoard;

    public InGameBoardAnalytics(
        IAnalytics analytics,
        IPlayFlowEvents playFlowEvents,
        GameBoardLevelNumberController gameBoardLevelNumberController
    )
    {
        this.analytics = analytics;
        playFlowEvents.PlayFlowCreated += flow => flow.LevelEndedHook.Register(LevelEnded);
        gameBoardLevelNumberController.GameBoardIsReady += board => gameBoard = board;
    }

    /// <summary>
    /// Logs nothing if no board has become ready yet. The null result gives the hook no routine to
    /// run.
    /// </summary>
    private IEnumerator? LevelEnded(ILevelAttempt attempt)
    {
        if (gameBoard is not null)
            analytics.LogEvent(
                new InGameBoostersActivatedEvent(gameBoard.GetGameBoardSessionStats(), attempt.FinalEndState)
            );
        return null;
    }
}

[Event("inGameBoostersActivated")]
[EventDescription(
    "Sent with every failed, abandoned, and completed level. It holds information about how many boosters that was activated during a level session."
)]
public sealed class InGameBoostersActivatedEvent : BasicEvent
{
    public InGameBoostersActivatedEvent(IGameBoardSessionStats stats, LevelEndState endState)
    {
        // Holds the counter behind each combo property below. The sums and the distinct count come
        // from this array, so a new kind of pair must be added here as well as given a property.
        int[] pairs =
        [
            stats.Rocket2RocketsCreatedFromMerge,
            stats.Rocket2BombsCreatedFromMerge,
            stats.Rocket2BombCrossesCreatedFromMerge,
            stats.Rockets2MagicsCreatedFromMerge,
            stats.Bomb2BombsCreatedFromMerge,
            stats.Bomb2MagicsCreatedFromMerge,
            stats.Magic2MagicsCreatedFromMerge,
        ];
        var solos = stats.RocketsCreatedFromMerge + stats.BombsCreatedFromMerge + stats.MagicsCreatedFromMerge;
        // Joins "level" and the enum member's name, so an end state named Completed is sent as
        // "levelCompleted". Renaming a member changes the logged value.
        LevelEvent = "level" + endState;
        CombosAmount = pairs.Sum();
        // With 2 rocket pairs, 1 bomb and magic pair and 4 single rockets, the combos are 3, the
        // total is 7 and the unique combos are 2.
        TotalAmount = pairs.Sum() + solos;
        UniqueCombosAmount = pairs.Count(count => count > 0);
        RocketRocketCombo = stats.Rocket2RocketsCreatedFromMerge;
        RocketBombCombo = stats.Rocket2BombsCreatedFromMerge;
        RocketBombCrossCombo = stats.Rocket2BombCrossesCreatedFromMerge;
        RocketMagicCombo = stats.Rockets2MagicsCreatedFromMerge;
        BombBombCombo = stats.Bomb2BombsCreatedFromMerge;
        BombMagicCombo = stats.Bomb2MagicsCreatedFromMerge;
        MagicMagicCombo = stats.Magic2MagicsCreatedFromMerge;
        RocketsInSoloTotal = stats.RocketsCreatedFromMerge;
        BombsInSoloTotal = stats.BombsCreatedFromMerge;
        MagicsInSoloTotal = stats.MagicsCreatedFromMerge;
    }

    [EventPropertyDescription(
        "The end result of the level playing. It can be: levelCompleted, levelAbandoned, levelFailed"
    )]
    public RequiredParam<string> LevelEvent { get; }

    /// <summary>
    /// Equals CombosAmount plus the three solo totals, and is taken from the counters of pieces
    /// created by merges.
    /// </summary>
    [EventPropertyDescription("Total amount of powers activated, including combos")]
    public RequiredParam<int> TotalAmount { get; }

    [EventPropertyDescription(
        "The count of total power combos activated in the level, excluding solo powers activated"
    )]
    public RequiredParam<int> CombosAmount { get; }

    /// <summary>
    /// Ranges from 0 to 7, as it counts the pair counters above zero and not how high they are.
    /// </summary>
    [EventPropertyDescription(
        "The count of unique (distinct) power combinations activated, e.g. A + B, A + B, A + C are only two unique combinations"
    )]
    public RequiredParam<int> UniqueCombosAmount { get; }

    /// <summary>
    /// This and the six combo counts after it add up to CombosAmount.
    /// </summary>
    [EventPropertyDescription("The number of rocket and rocket combinations activated")]
    public RequiredParam<int> RocketRocketCombo { get; }

    [EventPropertyDescription("The number of rocket and bomb combinations activated")]
    public RequiredParam<int> RocketBombCombo { get; }

    /// <summary>
    /// Has its own counter, apart from RocketBombCombo, and so counts as a distinct kind in
    /// UniqueCombosAmount.
    /// </summary>
    [EventPropertyDescription("The number of rocket's and bomb combinations activated")]
    public RequiredParam<int> RocketBombCrossCombo { get; }

    [EventPropertyDescription("The number of rocket and magic combinations activated")]
    public RequiredParam<int> RocketMagicCombo { get; }

    [EventPropertyDescription("The number of bomb and bomb combinations activated")]
    public RequiredParam<int> BombBombCombo { get; }

    [EventPropertyDescription("The number of bomb and magic combinations activated")]
    public RequiredParam<int> BombMagicCombo { get; }

    [EventPropertyDescription("The number of magic and magic combinations activated")]
    public RequiredParam<int> MagicMagicCombo { get; }

    /// <summary>
    /// The three solo totals together make up TotalAmount minus CombosAmount.
    /// </summary>
    [EventPropertyDescription("Amount of rockets activated in solo, combo activated boosters is not counted)")]
    public RequiredParam<int> RocketsInSoloTotal { get; }

    [EventPropertyDescription("Amount of bombs activated in solo, combo activated boosters is not counted)")]
    public RequiredParam<int> BombsInSoloTotal { get; }

    [EventPropertyDescription("Amount of magics activated in solo, combo activated boosters is not counted)")]
    public RequiredParam<int> MagicsInSoloTotal { get; }
}
