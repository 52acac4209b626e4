/*
 * Lets a tester toggle three boosters and run the chosen ones on the current board. The click
 * methods flip the flags and tint their buttons; TestPreGameBoosters hides the container, finds
 * the board and starts Run on a fiber, which executes the active boosters one after another. The
 * two static services must be set beforehand, and one run at a time is allowed.
 */
using Code.GameUI;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Boosters;

namespace CorvaneModules.PuzzleGame.LevelTesting;

/// <summary>
/// A testers' panel on the board: switch on any of the three pre-game boosters and try them on the level being
/// played, free, without going back to the start view.
/// </summary>
public sealed class LevelEditorPreGameBoosterTester : Component
{
    private const float DelayBeforeBoosters = 0.8f;
    /// <summary>
    /// Put before an inventory item's id to match a booster's PreGameShopItemIdentifier: an id of
    /// "X" looks for "ShopItemX".
    /// </summary>
    private const string ShopItemPrefix = "ShopItem";

    private static readonly Color On = new(0.42f, 0.75f, 0.25f);
    private static readonly Color Off = Color.White;

    /// <summary>
    /// Registers a callback that sets both services back to null; after such a reset they must be
    /// assigned again before the panel can try anything.
    /// </summary>
    static LevelEditorPreGameBoosterTester() =>
        StaticState.Register(
            typeof(LevelEditorPreGameBoosterTester),
            () =>
            {
                BoosterImplementation = default;
                InventoryManager = default;
            }
        );

    /// <summary>Set by the boot; without them the panel tries nothing.</summary>
    public static IBoosterImplementation? BoosterImplementation { get; set; }

    public static IInventoryManager? InventoryManager { get; set; }

    [Authored]
    private SceneObject container = null!;

    [Authored]
    private UISprite rocketBg = null!;

    [Authored]
    private UISprite bombBg = null!;

    [Authored]
    private UISprite magicBg = null!;

    [Authored]
    private GameBoard? gameBoard = null;

    private Fiber? fiber;
    private bool rocketActive;
    private bool bombActive;
    private bool magicActive;

    /// <summary>
    /// False both before the first run, when the fiber is still null, and after a run has ended.
    /// </summary>
    public bool IsRunning => fiber is { IsTerminated: false };

    public void RocketClicked() => Flip(ref rocketActive, rocketBg);

    public void BombClicked() => Flip(ref bombActive, bombBg);

    public void MagicClicked() => Flip(ref magicActive, magicBg);

    public void ContainerOptionClicked() => container.SetActive(!container.ActiveSelf);

    public void TestPreGameBoosters()
    {
        // Comes before the checks, so the options close even when nothing can be tried.
        container.SetActive(false);
        fiber ??= new Fiber();
        // Searched for only while no board is set: up to the enclosing UIView, then down to its
        // GameBoard. A panel outside a view leaves it null, which is reported below.
        gameBoard ??= GetInParent<UIView>()?.GetInChildren<GameBoard>();
        if (BoosterImplementation is not { } implementation || InventoryManager is not { } inventory)
            Log.Warning("LevelTesting", () => "The pre-game booster tester has no boosters to try.");
        else if (gameBoard is not { } board)
            Log.Warning("LevelTesting", () => "The pre-game booster tester found no board.");
        else if (fiber.IsTerminated)
            fiber.Start(Run(implementation, inventory, board));
    }

    protected override void OnDestroy() => fiber?.Terminate();

    private static void Flip(ref bool option, UISprite background)
    {
        option = !option;
        background.Color = option ? On : Off;
    }

    private IEnumerator Run(IBoosterImplementation implementation, IInventoryManager inventory, GameBoard board)
    {
        yield return FiberHelper.Wait(DelayBeforeBoosters);
        var boosters = inventory.GetAllMetaData().OfType<BoosterMetaData>().ToList();
        // The list copies the flags after the wait. A toggle made during the delay still counts,
        // while one made as the boosters execute does not affect this run.
        foreach (
            var (id, active) in (List<(string, bool)>)
                [
                    (InventoryItem.BoosterRocket, rocketActive),
                    (InventoryItem.BoosterBomb, bombActive),
                    (InventoryItem.BoosterMagic, magicActive),
                ]
        )
        {
            // A booster that is off, or has no matching metadata, is passed over silently and the
            // next one is still tried.
            if (!active || boosters.Find(meta => meta.PreGameShopItemIdentifier == ShopItemPrefix + id) is not { } meta)
                continue;
            // Free, and without the booster flow: the tester tries the effect, not the purchase.
            var worked = new EnumeratorResult<bool>();
            // Waits for each booster to finish before the next begins, with a fresh result so that
            // one outcome cannot carry over.
            yield return implementation.Execute(board, meta, new BoosterMaskOverlay(), worked);
            Log.Info(
                "LevelTesting",
                () => $"{id} was tried on the board and {(worked.value ? "worked" : "did nothing")}"
            );
        }
    }
}
