/*
 * Performs boosters on a board and ties them to tutorials. BoardCreated runs for each board: it
 * ends the tutorial left from the last one, hooks up the tutorial handler, starts teaching a newly
 * unlocked booster and feeds goals and moves to the buttons. Execute then performs one booster,
 * through PreGame for a random piece or through InGame, which waits for an accepted tap and goes
 * on to Rake or Trowel. Both report through the shared succeeded result. The field boosterTutorial
 * links the two halves, since InGame asks its ClickPredicate whether a tap counts.
 */
using Code.GameUI;
using CorvaneModules.EffectPoolModule;
using CorvaneModules.GameCore.Boosters;
using ECS;
using Match3.Logic;
using Match3.Visuals;

/// <summary>
/// What each booster does on this game's board: a pre-game booster turns a plain piece into a power piece, the trowel
/// lifts the tapped piece out, and the rake sweeps the tapped row and then the column.
/// </summary>
public sealed class BoosterImplementation : BoosterImplementation<GameBoard, BoosterMetaData>
{
    public const string TrowelRefusal = "The hand trowel cannot remove this piece!";
    /// <summary>
    /// Ids that the trowel may lift whatever blockers share the cell; the refusal of collectables
    /// and gatherers still comes first.
    /// </summary>
    public static readonly string[] TargetableEntities = ["FlowerBed"];

    private const string NormalPieceId = "Cookie";
    private const float PreGameDelay = 0.3f;
    private const int LiftedPieceOrder = 100;
    private static readonly Vector2 CutoutBoardSize = new(200, 200);
    private static readonly Vector2 CutoutBoardOffset = new(0, 20);

    /// <summary>
    /// Holds one tutorial at a time. The callback given to each tutorial sets this field to null,
    /// so an old tutorial must be ended before the new one is stored, or its callback would wipe
    /// out the new one.
    /// </summary>
    private BoosterTutorial? boosterTutorial;
    /// <summary>
    /// Kept because removing an event handler needs the same delegate that was added; a newly made
    /// lambda would not match.
    /// </summary>
    private Action<TutorialFlow>? tutorialHandler;

    /// <summary>The booster tutorial of the running attempt, while its tutorial lasts.</summary>
    public BoosterTutorial? Tutorial => boosterTutorial;

    /// <summary>
    /// Matches the exact booster name, so "BoosterRocket" gives "Rocket". An empty result means
    /// that no power piece exists for the name, and PreGame turns that into a failure.
    /// </summary>
    public static string PowerPieceFor(string boosterId) =>
        boosterId switch
        {
            "BoosterRocket" => "Rocket",
            "BoosterBomb" => "Bomb",
            "BoosterMagic" => "Magic",
            _ => "",
        };

    /// <summary>The trowel's rule: whether it may lift what lies at the point.</summary>
    public static bool CanTargetPosition(LevelSimulationBase simulation, Point targetPoint)
    {
        // A point without a cell is not refused here. InGame passes on just the points that
        // FindSelectableLocations listed.
        if (simulation.FindCellFromPosition(targetPoint) is not { } cell)
            return true;
        // Each variable keeps the first component of its kind found in the cell, so the rules
        // below judge the cell as a whole: the health may come from one element and the damage
        // blocker from another.
        ContiguousBlocker? contiguous = null;
        HittableSpawner? spawner = null;
        Health? health = null;
        DamageBlocker? damageBlocker = null;
        RetractableBlocker? retractable = null;
        Identifiable? identifiable = null;
        foreach (var element in cell.Elements)
        {
            var entity = element.Entity;
            // One collectable or gatherer refuses the whole cell at once, even when a FlowerBed
            // lies in it too.
            if (entity.HasComponent<Collectable>() || entity.HasComponent<Gatherer>())
                return false;
            contiguous ??= entity.GetComponent<ContiguousBlocker>();
            spawner ??= entity.GetComponent<HittableSpawner>();
            health ??= entity.GetComponent<Health>();
            damageBlocker ??= entity.GetComponent<DamageBlocker>();
            retractable ??= entity.GetComponent<RetractableBlocker>();
            identifiable ??= entity.GetComponent<Identifiable>();
        }
        // The first identifiable element decides here, so the order of cell.Elements matters. Any
        // other id falls through to the component rules.
        if (identifiable is { } id)
        {
            if (TargetableEntities.Contains(id.Id))
                return true;
            if (id.Id == "Bubble")
                return CanClearUnderBubble(cell);
        }
        // A contiguous blocker settles the answer without a look at health: unbroken it can be
        // lifted, broken it can be lifted just when the cell also has a spawner.
        if (contiguous is not null)
            return !contiguous.Broken || spawner is not null;
        if (spawner is not null)
            return true;
        // With no contiguous blocker and no spawner, something in the cell must have health, or
        // the trowel has nothing to remove.
        if (health is null)
            return false;
        // Refuses when damage is being blocked at this moment, unless the cell also holds a
        // retractable blocker.
        return damageBlocker is not { IsBlockingDamage: true } || retractable is not null;
    }

    /// <summary>
    /// Looks for something on layer 0 besides the bubble itself. An element without an Identifiable
    /// counts, because null differs from "Bubble", but one without a CellLayer does not.
    /// </summary>
    public static bool CanClearUnderBubble(Cell cell) =>
        cell.Elements.Exists(element =>
            element.Entity.GetComponent<CellLayer>() is { Layer: 0 }
            && element.Entity.GetComponent<Identifiable>()?.Id != "Bubble"
        );

    /// <summary>
    /// In-game boosters need a tap to aim them, which InGame waits for; pre-game boosters pick
    /// their own piece.
    /// </summary>
    protected override bool RequiresSelection(BoosterMetaData boosterMetaData) => !boosterMetaData.PreGame;

    protected override void BoardCreated(
        GameBoard gameBoard,
        IBoosterModel boosterModel,
        IBoosterButtonsListener boosterButtons
    )
    {
        // Ends the tutorial of the previous board first, so that its callback runs before a new
        // tutorial is stored below.
        boosterTutorial?.End();
        boosterTutorial = null;
        var taughtByLevel = BoostersTaughtBy(gameBoard.Level.tutorial);
        // Matters when the same board is passed in twice, as its handler would otherwise run
        // twice. For another board, or on the first call with a null handler, it does nothing.
        gameBoard.TutorialStarted -= tutorialHandler;
        tutorialHandler = TutorialHandler(boosterModel, boosterButtons);
        gameBoard.TutorialStarted += tutorialHandler;
        // An in-game booster is taught, free, on the level where it unlocks, unless the level's own tutorial does.
        if (
            boosterModel.Boosters.FirstOrDefault(booster =>
                !booster.MetaData.PreGame && booster.IsAtUnlockLevel && booster.MetaData.ShouldBeVisible
            )
                is { } taught
            && !taughtByLevel.Contains(taught.Id)
        )
        {
            var tutorial = new BoosterTutorial(boosterModel, boosterButtons, () => boosterTutorial = null);
            boosterTutorial = tutorial;
            // Runs on a fiber of its own, because teaching may wait long for the board while this
            // method has to return at once.
            FiberCtrl.Pool.Run(Teach(gameBoard, tutorial, taught));
        }

        foreach (var booster in boosterModel.Boosters.Where(booster => !booster.MetaData.PreGame))
        {
            if (boosterButtons.GetButton(booster) is not { } button)
                continue;
            // The button can be destroyed while the board still raises events, hence the check at
            // each call. This message fills in the goals and the next one the moves, so the other
            // fields stay 0 and mean nothing.
            gameBoard.Simulation.CollectGoalCollected += () =>
            {
                if (button.IsAlive())
                    button.GoalsChanged(new() { GoalsAmountLeft = gameBoard.GetTotalGoalAmountsLeft() });
            };
            gameBoard.RegisterOnMoveChange(session =>
            {
                if (button.IsAlive())
                    button.MovesChanged(new() { MovesLeft = session.MovesLeft, MovesUsed = session.MovesUsed });
            });
        }
    }

    // Made apart from the closures of the board that it is for, which would otherwise share their captures with it,
    // so that the handler kept for the next board does not keep this one too.
    private Action<TutorialFlow> TutorialHandler(IBoosterModel boosterModel, IBoosterButtonsListener boosterButtons) =>
        flow => TakePartIn(flow, boosterModel, boosterButtons);

    /// <summary>
    /// Collects the ids from the three kinds of booster step. Several steps about one booster give
    /// one entry, and a null tutorial gives an empty set.
    /// </summary>
    private static HashSet<InventoryItem> BoostersTaughtBy(TutorialAssetBase? tutorial) =>
        [
            .. tutorial
                ?.steps.Where(step =>
                    step.dismissType
                        is TutorialDismissType.HighlightBooster
                            or TutorialDismissType.UseBooster
                            or TutorialDismissType.UseSwapBooster
                )
                .Select(step => step.boosterId)
                ?? [],
        ];

    /// <summary>
    /// Lends the boosters to a level's tutorial that has booster steps: all stay off but the one a step is about,
    /// which is free for that step, until the tutorial is destroyed.
    /// </summary>
    private void TakePartIn(TutorialFlow flow, IBoosterModel boosterModel, IBoosterButtonsListener boosterButtons)
    {
        // A tutorial without booster steps leaves a running booster tutorial untouched.
        if (BoostersTaughtBy(flow.Tutorial).Count == 0)
            return;
        boosterTutorial?.End();
        var tutorial = new BoosterTutorial(boosterModel, boosterButtons, () => boosterTutorial = null);
        boosterTutorial = tutorial;
        // The flow calls this for its booster steps, and the fields are copied one by one into the
        // type that BoosterTutorial takes.
        flow.BoosterButtonFlow = info =>
            tutorial.BoosterButtonFlow(
                new BoosterFlowInfo
                {
                    BoosterId = info.BoosterId,
                    ButtonSetter = info.ButtonSetter,
                    ButtonClicked = info.ButtonClicked,
                    ClickPredicate = info.ClickPredicate,
                    BoosterShouldBeFree = info.BoosterShouldBeFree,
                }
            );
        flow.Destroyed += tutorial.End;
    }

    private static IEnumerator Teach(GameBoard gameBoard, BoosterTutorial tutorial, Booster booster)
    {
        // Declared ahead of the exit action, which captures the variable and so closes whichever
        // view ButtonSetter has stored by then.
        BoosterTutorialView? view = null;
        // Registered before the first wait, so that the view is closed and the tutorial ended even
        // if the fiber stops early.
        yield return new Fiber.OnExit(() =>
        {
            view?.Close(0);
            tutorial.End();
        });
        // After the level's own tutorial, which would otherwise speak at the same time.
        while (gameBoard.IsAlive() && !(gameBoard.IsBoardInteractable && gameBoard.IsTutorialOver))
            yield return null;
        // The wait above also ends when the board dies, and then there is nothing left to teach.
        if (!gameBoard.IsAlive())
            yield break;
        // A level can end with the booster never chosen: the step ends with its board, or it would wait for good.
        yield return FiberHelper.RunWhile(
            tutorial.BoosterButtonFlow(
                new BoosterFlowInfo
                {
                    BoosterId = booster.Id,
                    BoosterShouldBeFree = true,
                    ButtonSetter = button => view = BoosterTutorialView.Show(booster, button),
                    ButtonClicked = () => view?.Close(0),
                }
            ),
            gameBoard.IsAlive
        );
    }

    /// <summary>
    /// The chosen branch writes succeededResult: it starts as true and turns false when the booster
    /// could not do its work.
    /// </summary>
    protected override IEnumerator Execute(
        GameBoard gameBoard,
        BoosterMetaData boosterMetaData,
        IBoosterMaskOverlay overlay,
        EnumeratorResult<bool> succeededResult
    )
    {
        var modifier = new LevelSimulationBoosterModifer(
            gameBoard.Simulation,
            gameBoard.VisualLevelSimulation,
            gameBoard.Simulation.Random,
            NormalPieceId
        );
        if (boosterMetaData.PreGame)
        {
            // A successful pre-game booster takes 0.6 seconds, 0.3 here and 0.3 after the piece
            // has changed. One that fails takes just the first 0.3.
            yield return FiberHelper.Wait(PreGameDelay);
            yield return PreGame(gameBoard, modifier, boosterMetaData, succeededResult);
        }
        else
            yield return InGame(gameBoard, modifier, boosterMetaData, overlay, succeededResult);
    }

    private static IEnumerator PreGame(
        GameBoard gameBoard,
        LevelSimulationBoosterModifer modifier,
        BoosterMetaData metaData,
        EnumeratorResult<bool> succeeded
    )
    {
        succeeded.value = true;
        var candidates = modifier.FindReplacableEntities();
        // With no piece to replace, or no power piece for the name, the board is left unchanged
        // and the booster reports failure.
        if (candidates.Count == 0 || PowerPieceFor(metaData.Name).Length == 0)
        {
            succeeded.value = false;
            yield break;
        }
        var piece = PickPreGameTarget(candidates);
        // Read while the old piece is still in place, so that the power piece can take over its
        // colour. If it had none, a random spawn colour is used.
        var oldColor = piece.GetComponent<Colorable>()?.Color;
        var replaced = modifier.ReplaceEntity(piece, PowerPieceFor(metaData.Name));
        if (replaced.GetComponent<Colorable>() is { } colorable)
            colorable.Color = oldColor ?? gameBoard.Simulation.GetRandomSpawnColor();
        if (replaced.GetComponent<Rotatable>() is { } rotatable)
            rotatable.Direction = gameBoard.Simulation.GetRandomDirection();
        // Without a cell the effect is skipped, but the piece has been replaced and the booster
        // still counts as successful.
        var cell = replaced.GetComponent<CellElement>()?.Cell;
        if (cell != null)
            EffectPool.Instance.SpawnEffect(
                "PreGamePowerPieceSpawnedEffect",
                gameBoard.VisualLevelSimulation.WorldPositionFromLocation(PositionOf(cell.Entity)),
                gameBoard.SceneObject.Layer
            );
        yield return FiberHelper.Wait(PreGameDelay);
    }

    /// <summary>The candidates of the lowest rank by their cells' pre-game priority, one picked at random.</summary>
    public static Entity PickPreGameTarget(IReadOnlyList<Entity> candidates)
    {
        // Lower ranks win. A cell priority of 0 or more is the rank itself, a negative one hands
        // over to the piece's own priority (0 if it has none), and a cell without a priority ranks
        // as the number of candidates. With three candidates, a cell without priority gets 3, a
        // cell with 1 gets 1, and a cell with -1 and a plain piece gets 0 and is chosen.
        int Rank(Entity piece)
        {
            var cellPriority = piece.GetComponent<CellElement>()?.Cell?.Entity.GetComponent<PreGameBoosterPriority>();
            if (cellPriority is null)
                return candidates.Count;
            if (cellPriority.PriorityNumber >= 0)
                return cellPriority.PriorityNumber;
            return Math.Clamp(piece.GetComponent<Priority>()?.PriorityNumber ?? 0, 0, int.MaxValue - 1);
        }
        // Needs at least one candidate, since Min throws on an empty list; PreGame checks the
        // count beforehand.
        var best = candidates.Min(Rank);
        var top = candidates.Where(piece => Rank(piece) == best).ToList();
        return top[SharedRandom.Range(0, top.Count)];
    }

    private IEnumerator InGame(
        GameBoard gameBoard,
        LevelSimulationBoosterModifer modifier,
        BoosterMetaData metaData,
        IBoosterMaskOverlay overlay,
        EnumeratorResult<bool> succeeded
    )
    {
        succeeded.value = true;
        // Found once before the wait, so the cutouts shown and the taps accepted come from the
        // same set.
        var selectable = modifier.FindSelectableLocations();
        var camera = gameBoard.VisualLevelSimulation.CameraSystem;
        // Subtracting two mapped points cancels the camera's own position and leaves the world
        // size of a 200 by 200 board area. An axis that flips gives a negative size, which Abs
        // corrects below.
        var cutoutSize = (camera.RootToWorld(CutoutBoardSize) - camera.RootToWorld(Vector2.Zero)).XY();
        foreach (var point in selectable)
            overlay.AddCutout(
                camera.RootToWorld(CameraSystem.LogicToVisual(point) + CutoutBoardOffset),
                new Vector2(MathF.Abs(cutoutSize.X), MathF.Abs(cutoutSize.Y))
            );

        var tapped = new EnumeratorResult<Point>();
        while (true)
        {
            yield return gameBoard.WaitForClick(tapped);
            if (!selectable.Contains(tapped.value))
                continue;
            // Looked up again at each tap, because a tutorial can start or end while this loop
            // waits. A refused tap leads back to waiting.
            if (boosterTutorial?.ClickPredicate is { } predicate && !predicate(tapped.value))
                continue;
            break;
        }
        // Raised once a tap is accepted, before the outcome is known, so the trowel may still
        // refuse the piece afterwards.
        InvokeBoosterActivated();

        switch (metaData.Name)
        {
            case "BoosterClearCross":
                yield return Rake(gameBoard, modifier, tapped.value);
                break;
            case "BoosterClearSingle":
                yield return Trowel(gameBoard, modifier, tapped.value, succeeded);
                break;
            default:
                // A booster that this board cannot perform did nothing, and must not be paid for.
                succeeded.value = false;
                break;
        }
    }

    /// <summary>
    /// Puts the row and the column into one attack and runs them one after the other. If the row
    /// takes 0.5 seconds and the column 0.7, the column starts at 0.5 and the whole wait is 1.2.
    /// </summary>
    private static IEnumerator Rake(GameBoard gameBoard, LevelSimulationBoosterModifer modifier, Point p)
    {
        var attack = modifier.CreateBooster(p);
        var effects = new List<SpawnedEffect>();
        var rowTime = RakeLine(
            gameBoard,
            modifier,
            attack,
            point => point.Y == p.Y,
            (a, b) => a.X.CompareTo(b.X),
            new Vector3(-100, 0, 0),
            0,
            0,
            effects
        );
        // Sorts by falling Y, and its offset puts the start 100 units on the +Y side of the first
        // location. Passing rowTime as the start time makes the column wait for the row.
        var columnTime = RakeLine(
            gameBoard,
            modifier,
            attack,
            point => point.X == p.X,
            (a, b) => b.Y.CompareTo(a.Y),
            new Vector3(0, 100, 0),
            -90,
            rowTime,
            effects
        );
        // Executed after both lines have added their locations and hit times.
        attack.Execute();
        // Ends the effects also when the fiber is stopped before the wait is over.
        yield return new Fiber.OnExit(() => effects.ForEach(effect => effect.Terminate()));
        yield return FiberHelper.Wait(rowTime + columnTime);
    }

    private static float RakeLine(
        GameBoard gameBoard,
        LevelSimulationBoosterModifer modifier,
        LevelSimulationBoosterModifer.IBoosterInfo attack,
        Predicate<Point> filter,
        Comparison<Point> order,
        Vector3 offset,
        float rotation,
        float startTime,
        List<SpawnedEffect> effects
    )
    {
        var locations = modifier.GetSortedLocations(filter, order);
        if (locations.Count == 0)
            return 0;
        var visual = gameBoard.VisualLevelSimulation;
        var camera = visual.CameraSystem;
        // The path begins one offset before the first location and ends one offset past the last.
        // For a row with world X from 0 to 800 it runs from -100 to 900, before the conversion to
        // root coordinates.
        var start = camera.WorldToRoot(visual.WorldPositionFromLocation(locations[0]) + offset).WithZ(0);
        var end = camera.WorldToRoot(visual.WorldPositionFromLocation(locations[^1]) - offset).WithZ(0);
        if (
            EffectPool.Instance.SpawnEffect(
                nameof(BoosterClearCross),
                camera.RootToWorld(start.XY()),
                gameBoard.SceneObject.Layer,
                gameBoard
            )
            is not BoosterClearCross rake
        )
        {
            // Without a rake effect the booster still works: the locations are all hit at
            // startTime, and the line takes no time.
            foreach (var location in locations)
                attack.AddLocation(location, startTime);
            return 0;
        }
        effects.Add(rake);
        // Distance over speed: 1000 units at speed 500 take 2 seconds. The lower bound of 1
        // prevents a division by zero.
        var duration = (start - end).Length() / Math.Max(rake.Speed, 1);
        rake.InitializeMovement(startTime, start, end, duration, rotation);
        // The attack gets the same path, duration and curve as the visible rake, so that the hits
        // keep pace with it.
        attack.AddLocations(startTime, locations, duration, start, end, rake.MovementCurve);
        return duration;
    }

    private static IEnumerator Trowel(
        GameBoard gameBoard,
        LevelSimulationBoosterModifer modifier,
        Point p,
        EnumeratorResult<bool> succeeded
    )
    {
        var visual = gameBoard.VisualLevelSimulation;
        var world = visual.WorldPositionFromLocation(p);
        var layer = gameBoard.SceneObject.Layer;
        // Overrules the success that InGame set in advance, and tells the player why at the tapped
        // place.
        if (!CanTargetPosition(gameBoard.Simulation, p))
        {
            succeeded.value = false;
            EffectPool.Instance.SpawnEffect(EffectPool.FloatingTextEffect, world, layer, BoosterTexts.L(TrowelRefusal));
            EffectPool.Instance.SpawnEffect(EffectPool.ClickedBoardEffect, world, layer);
            yield break;
        }
        var camera = visual.CameraSystem;
        var boardPoint = camera.WorldToRoot(world);
        // May be null when no such effect is spawned. The steps below allow for that, so the piece
        // is hit even without the animation.
        var effect =
            EffectPool.Instance.SpawnEffect(nameof(BoosterClearSingle), world, layer, gameBoard) as BoosterClearSingle;

        // The piece is drawn above its neighbours while the trowel lifts it, and follows the trowel's blade.
        var element = modifier.FindVisualEntityReferenceAtLocation(p);
        var pieceVisual = element?.Reference;
        var transform2D = pieceVisual?.GetComponent<Transform2d>();
        var renderable = pieceVisual?.GetComponent<Renderable>();
        // Remembered before the next line raises it, so that Restore can put it back.
        var horizontalOrder = renderable?.HorizontalOrder ?? 0;
        renderable?.HorizontalOrder = LiftedPieceOrder;
        // A piece larger than one cell can be tapped away from its own position. For a 2 by 2
        // piece at (3, 3) tapped at (4, 3), the offset is one column; Follow subtracts it so that
        // the piece does not jump to the blade.
        var offset = Vector2.Zero;
        if (element?.Entity.GetComponent<CellElement>() is { Size: var size } && (size.X > 1 || size.Y > 1))
            offset = CameraSystem.LogicToVisual(p) - CameraSystem.LogicToVisual(PositionOf(element.Entity));
        void Follow(Transform pieceTransform)
        {
            if (transform2D is not null)
                transform2D.Position = camera.WorldToRoot(pieceTransform.Position) - offset;
            // The piece's scene object may be gone while the effect still plays, so it is checked
            // at each call.
            if (renderable?.SceneObject is { } look && look.IsAlive())
                look.Transform.LocalRotation = pieceTransform.LocalRotation;
        }
        void Restore() => renderable?.HorizontalOrder = horizontalOrder;

        effect?.Initialize(transform2D, boardPoint.WithZ(0), Follow, Restore);
        var attack = modifier.CreateBooster(p);
        // The hit lands at the moment the effect names, or at once when there is no effect.
        attack.AddLocation(p, effect?.TimeWhenHit ?? 0);
        attack.Execute();
        // No effect exists to call Restore, so the drawing order is put back here.
        if (effect is null)
        {
            Restore();
            yield break;
        }
        yield return new Fiber.OnExit(effect.Terminate);
        yield return FiberHelper.Wait(effect.Duration);
    }

    /// <summary>
    /// Also used for a piece's own entity in Trowel. An entity without a BoardPosition yields
    /// Point.Zero.
    /// </summary>
    private static Point PositionOf(Entity cell) => cell.GetComponent<BoardPosition>()?.Position ?? Point.Zero;
}
