/*
 * Shows one lock group's cover, goal piece, count and ribbon, and plays its opening. Initialize
 * binds a lock and resets every visual; FitVisualGoalPiece may come before or after it, since the
 * held piece is fitted in both. UpdateHit counts landings, and AnimateGoalReached waits until the
 * landings and the rules are both done before it runs AnimateOut, which ends by setting
 * ReadyToDie. Release undoes the binding, while the goal entity is removed separately by
 * DestroyCurrentGoalPiece.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using ECS;
using Match3.Logic;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>
/// What a lock shows over all its cells: a cover stretched over the group, and in its middle the piece that it wants in
/// a ribbon with the number still wanted. It squeezes at each arrival and, once opened, shines, fades and lets go.
/// </summary>
[Authored]
public sealed class LockAndKeyVisuals : Component
{
    public const string ShineProperty = "_Shine";
    public const string ShineShader = "Board/Shine";

    // One shining copy of each atlas page that a cover's glass comes from; the shine itself is set per renderer.
    private static readonly Dictionary<Material, Material> shiningMaterials = [];

    private float tileSize = 100;

    private UIElement background = null!;

    private UISprite backgroundSprite = null!;

    private UISprite backgroundTiledSprite = null!;

    private Vector2 addedBackgroundSize = Vector2.Zero;

    private Vector2 backgroundStartPosition = Vector2.Zero;

    private Transform goalElement = null!;

    private UIElement goalPivot = null!;

    private float adjustGoalElementY = 0;

    private UISprite ribbon = null!;

    private UILabel goalLabel = null!;

    private float goalPieceScaleMultiplier = 1;

    private List<UISprite> spritesToAlphaOut = [];

    private Vector2 ribbonLocalPosition = Vector2.Zero;

    private Transform collectPivot = null!;

    private Curve? squeezeScaleEffectX = null;

    private Curve? squeezeScaleEffectY = null;

    private float squeezeDuration = 0.25f;

    private Curve? alphaCurve = null;

    private Curve? goalAlphaCurve = null;

    private Curve? shineCurve = null;

    private float ribbonAnimateOnY = 0;

    private float ribbonAnimateDuration = 0.3f;

    /// <summary>
    /// Counted from the start of the opening, since it runs beside the fades; a delay longer than
    /// theirs holds up the end of AnimateOut.
    /// </summary>
    private float destoryGoalPieceDelay = 0;

    [EffectPoolProperty]
    private string vanishEffectName = "";

    private float vanishEffectScale = 1;

    [NotAuthored]
    private Fiber collectFiber = new();

    /// <summary>
    /// Owned here once it is handed over: replacing it or opening the lock removes the entity from
    /// its world.
    /// </summary>
    [NotAuthored]
    private Entity? currentGoalEntity;

    [NotAuthored]
    private int currentVisualGoal;

    /// <summary>
    /// Set by the lock's IsBeingRemoved event and cleared only by Initialize; AnimateGoalReached
    /// does not open the cover without it.
    /// </summary>
    [NotAuthored]
    private bool isBeingRemoved;

    [NotAuthored]
    private LockAndKey? lockAndKey;

    /// <summary>
    /// The size from the last layout, padding included; the vanish effect is scaled by it.
    /// </summary>
    [NotAuthored]
    private Vector2 blanketSize;

    public bool ReadyToAnimateOut { get; set; }

    /// <summary>
    /// While true, it holds back the opening; UpdateHit clears it when the last wanted piece lands.
    /// </summary>
    public bool WaitForGatheringStarted { get; set; }

    /// <summary>
    /// Set at the very end of AnimateOut, when everything has been hidden and put back.
    /// </summary>
    public bool ReadyToDie { get; set; }

    public bool Initialized { get; set; }

    /// <summary>Where, from the lock's own cell, arriving pieces land.</summary>
    public Vector3 GoalPosition => goalElement.LocalPosition + goalPivot.Transform.LocalPosition;

    /// <summary>The pieces still to land on screen; below zero once more have landed than were wanted.</summary>
    public int CurrentVisualGoal => currentVisualGoal;

    public Entity? CurrentGoalEntity => currentGoalEntity;

    public Vector2 BlanketSize => blanketSize;

    public bool IsSqueezing => !collectFiber.IsTerminated;

    public void Initialize(LockAndKey lockAndKey, Gatherer gatherer, LockAndKeyGroup group)
    {
        Initialized = true;
        isBeingRemoved = false;
        // A reused cover may still be bound to an earlier lock, whose removal would otherwise
        // count as this one's.
        if (this.lockAndKey is { } previous)
            previous.IsBeingRemoved -= LockAndKeyIsBeingRemoved;
        this.lockAndKey = lockAndKey;
        lockAndKey.IsBeingRemoved += LockAndKeyIsBeingRemoved;
        // Ends a squeeze left from the last use before the pivot's scale is reset below.
        collectFiber.Terminate();
        collectFiber = new Fiber();
        ReadyToAnimateOut = WaitForGatheringStarted = ReadyToDie = false;

        // The cover starts at the alpha with which its fade begins, or fully opaque when there is
        // no curve.
        SetBlanketAlpha(CurveAt(alphaCurve, 0, 1));
        currentVisualGoal = gatherer.GoalAmountLeft;
        goalLabel.text = currentVisualGoal.ToString(CultureInfo.InvariantCulture);

        // Comes before the geometry updates, which need the new size, and before the ribbon is
        // placed, which needs the goal's new position.
        LayOut(background, group.Size, backgroundStartPosition, addedBackgroundSize);
        backgroundSprite.MarkAsChanged();
        backgroundSprite.UpdateGeometry();
        backgroundTiledSprite.MarkAsChanged();
        backgroundTiledSprite.UpdateGeometry();
        UseShiningMaterial();

        collectPivot.LocalScale = Vector3.One;
        ribbon.SceneObject.SetActive(true);
        // Keeps the ribbon's z and takes only X and Y from the goal element, which LayOut has just
        // moved.
        ribbon.Transform.LocalPosition = ribbon.Transform.LocalPosition with
        {
            X = goalElement.LocalPosition.X + ribbonLocalPosition.X,
            Y = goalElement.LocalPosition.Y + ribbonLocalPosition.Y,
        };
        SetShine(0);
        SetGoalAlpha(1);
        // A piece that came before this call was fitted without this layout, so it is fitted
        // again.
        if (currentGoalEntity is { } held)
            Fit(held);
    }

    /// <summary>Sizes and places the cover and the goal over a group of this many cells.</summary>
    private Vector2 LayOut(UIElement blanket, Vector2 groupSize, Vector2 startPosition, Vector2 addedSize)
    {
        blanket.SceneObject.SetActive(true);
        blanket.Transform.LocalScale = Vector3.One;
        // For a group of 2 by 3 cells with tiles of 100 and no padding, this is 200 by 300.
        var size = groupSize * tileSize + addedSize;
        blanketSize = size;
        blanket.SetSizeAndDoLayout(size);
        // The cover is placed by its middle, so half the size is added to the corner from which it
        // starts.
        blanket.Transform.LocalPosition = blanket.Transform.LocalPosition with
        {
            X = startPosition.X + size.X / 2,
            Y = startPosition.Y + size.Y / 2,
        };
        // The goal is placed from the centre of the lock's own cell, hence the half tile taken
        // off: a cover of 200 by 300 puts it at (50, 100), the middle of the group.
        goalElement.LocalPosition = goalElement.LocalPosition with
        {
            X = size.X / 2 - tileSize / 2,
            Y = size.Y / 2 - tileSize / 2 + adjustGoalElementY,
        };
        return size;
    }

    public void FitVisualGoalPiece(Entity? visualGoalPiece)
    {
        if (visualGoalPiece is null)
            return;
        // Only a different piece replaces the held one; handing in the same piece again just fits
        // it anew.
        if (currentGoalEntity is { } held && held != visualGoalPiece)
            DestroyCurrentGoalPiece();
        currentGoalEntity = visualGoalPiece;
        Fit(visualGoalPiece);
    }

    /// <summary>A gathered piece has landed: one fewer to wait for, and a squeeze unless one is under way.</summary>
    public void UpdateHit()
    {
        // May drop below zero when more pieces land than were wanted; only the label stops at 0.
        currentVisualGoal--;
        goalLabel.text = Math.Max(0, currentVisualGoal).ToString(CultureInfo.InvariantCulture);
        // A hit during a squeeze still counts but does not restart it, so quick arrivals do not
        // make the pivot jump.
        if (collectFiber.IsTerminated)
            collectFiber.Start(Squeeze());
        if (WaitForGatheringStarted && currentVisualGoal < 1)
            WaitForGatheringStarted = false;
    }

    /// <summary>Waits for the last piece to land and for the rules to take the lock away, then opens it.</summary>
    public IEnumerator AnimateGoalReached()
    {
        // Three signals that may come in any order: the caller's go-ahead, the last landing and
        // the lock's removal. All three must hold in the same frame.
        while (!(ReadyToAnimateOut && !WaitForGatheringStarted && isBeingRemoved))
            yield return null;
        yield return AnimateOut();
    }

    public void ClearVisuals() => DestroyCurrentGoalPiece();

    public void DestroyCurrentGoalPiece()
    {
        // The entity may have been removed elsewhere already, for instance with its world, so it
        // is checked before it is removed.
        if (currentGoalEntity is { IsRemoved: false } held)
            held.Remove();
        currentGoalEntity = null;
    }

    public void LockAndKeyIsBeingRemoved() => isBeingRemoved = true;

    /// <summary>Lets go of the lock whose cover this was, so that a pooled copy starts clean.</summary>
    public void Release()
    {
        // May be called again without harm: the lock is forgotten after the first time. The goal
        // entity is left as it is, because ClearVisuals deals with that.
        if (lockAndKey is { } previous)
            previous.IsBeingRemoved -= LockAndKeyIsBeingRemoved;
        lockAndKey = null;
        collectFiber.Terminate();
        Initialized = false;
    }

    /// <summary>The ribbon that goes with the colour of the piece a lock wants.</summary>
    public static string GetRibbonSpriteName(Entity? goalPiece) =>
        goalPiece?.GetComponent<Colorable>()?.Color switch
        {
            Colorable.ColorType.Red => "Ribbon_Red",
            Colorable.ColorType.Green => "Ribbon_Orange",
            Colorable.ColorType.Blue => "Ribbon_Blue",
            Colorable.ColorType.Yellow => "Ribbon_Yellow",
            Colorable.ColorType.Pink => "Ribbon_Pink",
            Colorable.ColorType.Purple => "Ribbon_Purple",
            _ => "Ribbon_Green",
        };

    /// <summary>Puts a goal piece into the goal's box, as large as the box allows; false without a look to fit.</summary>
    public static bool FitInto(Entity piece, UIElement box, float scaleMultiplier, UISprite ribbonSprite)
    {
        var placement = piece.GetComponent<Transform2d>();
        if (piece.GetComponent<Renderable>() is not { } renderable)
            return false;
        // Set before the look is checked, so the ribbon gets the right colour even when there is
        // nothing to fit yet.
        ribbonSprite.SpriteName = GetRibbonSpriteName(piece);
        renderable.Visible = true;
        if (renderable.SceneObject is not { } look)
            return false;
        look.SetActive(true);
        look.Transform.SetParent(box.Transform, keepWorld: true);
        look.SetLayerRecursively(box.SceneObject.Layer);
        // Without a placement to write to, the look is only moved under the box and keeps its
        // place and size in the world.
        if (placement is null)
            return true;

        // Measured at its natural size and in the box's own units, whatever the board's scale.
        look.Transform.LocalPosition = Vector3.Zero;
        // A scale left from an earlier fit would be measured as part of the piece and shrink or
        // grow it again at each call.
        look.Transform.LocalScale = Vector3.One;
        var boxScale = box.Transform.WorldScale.XY();
        if (
            !BoundsHelper.TryGetRendererBounds(look, out var bounds)
            || bounds.Size.X <= 0
            || bounds.Size.Y <= 0
            || boxScale.X == 0
            || boxScale.Y == 0
        )
        {
            // No usable bounds or a flat box: the piece is centred without scaling, since the
            // divisions below would have zero in them.
            placement.Position = Vector2.Zero;
            return true;
        }
        // World size turned into the box's units: bounds 2 wide and 1 high at a box scale of 0.01
        // become 200 by 100.
        var size = bounds.Size.XY() / boxScale;
        // The smaller ratio wins, so the whole piece fits and keeps its proportions: 200 by 100 in
        // a box of 100 by 100 gives min(0.5, 1) = 0.5.
        var s = MathF.Min(box.Size.X / size.X, box.Size.Y / size.Y);
        // Moves the piece by the gap between its pivot and the middle of its bounds, so that the
        // visible middle and not the pivot lands on the box's origin. A pivot 0.2 to the left, at
        // box scale 0.01 and s = 0.5, gives -10.
        placement.Position = (look.Transform.Position.XY() - bounds.Center.XY()) / boxScale * s;
        placement.Scale = new Vector2(s) * scaleMultiplier;
        RenderSystem.AlignEntity(piece);
        return true;
    }

    protected override void OnDestroy() => Release();

    private void Fit(Entity piece)
    {
        if (piece.GetComponent<Renderable>() is null)
            return;
        // An earlier opening may have switched both off, so they are turned on before the piece
        // goes in.
        ribbon.SceneObject.SetActive(true);
        goalElement.SceneObject.SetActive(true);
        _ = FitInto(piece, goalPivot, goalPieceScaleMultiplier, ribbon);
    }

    private IEnumerator Squeeze()
    {
        var before = collectPivot.LocalScale;
        // Registered before the first change, so a squeeze that is cut short by Terminate also
        // gives the pivot its scale back.
        yield return new Fiber.OnExit(() => collectPivot.LocalScale = before);
        yield return FiberAnimation.Animate(
            squeezeDuration,
            t =>
                collectPivot.LocalScale = new Vector3(
                    CurveAt(squeezeScaleEffectX, t, 1) * before.X,
                    CurveAt(squeezeScaleEffectY, t, 1) * before.Y,
                    1
                )
        );
    }

    private IEnumerator AnimateOut()
    {
        // Read before anything moves, because the same copy may serve another lock and must end
        // with these values.
        var goalScale = goalElement.LocalScale;
        var ribbonPosition = ribbon.Transform.LocalPosition;
        var backgroundScale = background.Transform.LocalScale;

        EffectPool.Instance.SpawnEffect(
            vanishEffectName,
            goalPivot.Transform.Position,
            SceneObject.Layer,
            blanketSize.X * vanishEffectScale,
            blanketSize.Y * vanishEffectScale
        );
        // Goes on only when all five have finished, so the longest of them sets the length of the
        // opening.
        yield return FiberHelper.RunParallel(
            FollowCurve(shineCurve, SetShine),
            FollowCurve(alphaCurve, SetBlanketAlpha),
            FollowCurve(goalAlphaCurve, SetGoalAlpha),
            MoveRibbonAway(ribbonPosition),
            RemoveGoalPieceLater()
        );

        // The values are restored and the objects hidden without a yield in between, so the reset
        // is not seen on screen.
        ribbon.Transform.LocalPosition = ribbonPosition;
        ribbon.SceneObject.SetActive(false);
        goalElement.LocalScale = goalScale;
        goalElement.SceneObject.SetActive(false);
        background.Transform.LocalScale = backgroundScale;
        background.SceneObject.SetActive(false);
        Transform.LocalScale = Vector3.One;
        ReadyToAnimateOut = ReadyToDie = true;
        // Marks the cover as free to be set up again, although the lock stays bound until Release
        // or the next Initialize.
        Initialized = false;
    }

    private IEnumerator MoveRibbonAway(Vector3 from)
    {
        // The offset is scaled by t and added to the fixed start, so the ribbon ends exactly
        // ribbonAnimateOnY away from it.
        yield return FiberAnimation.Animate(
            ribbonAnimateDuration,
            t => ribbon.Transform.LocalPosition = from + new Vector3(0, ribbonAnimateOnY, 0) * t
        );
        ribbon.SceneObject.SetActive(false);
    }

    private IEnumerator RemoveGoalPieceLater()
    {
        yield return FiberHelper.Wait(destoryGoalPieceDelay);
        DestroyCurrentGoalPiece();
    }

    // A curve routine lasts exactly as long as its curve.
    private static IEnumerator FollowCurve(Curve? curve, Action<float> apply)
    {
        // Without a curve the routine ends at once and its value stays untouched; the other
        // routines of the opening do not wait for it.
        if (curve is not { IsEmpty: false })
            yield break;
        yield return FiberAnimation.Animate(0, curve, apply);
    }

    // The count fades with the sprites around it, so that no lone zero is left over the opening cover.
    private void SetGoalAlpha(float alpha)
    {
        foreach (var sprite in spritesToAlphaOut)
            sprite.Alpha = alpha;
        goalLabel.Alpha = alpha;
    }

    private void SetBlanketAlpha(float alpha)
    {
        backgroundSprite.Alpha = alpha;
        backgroundTiledSprite.Alpha = alpha;
    }

    private void UseShiningMaterial()
    {
        var renderer = backgroundTiledSprite.renderer;
        // A renderer that already shines is left alone; otherwise a reused cover would have its
        // shining copy taken for a page and copied again.
        if (renderer.Material is not { } page || page.Shader.Name == ShineShader)
            return;
        if (!shiningMaterials.TryGetValue(page, out var shining))
        {
            shining = page.Copy();
            shining.Shader = Shader.Named(ShineShader);
            shiningMaterials[page] = shining;
        }
        renderer.Material = shining;
    }

    /// <summary>
    /// Written to this renderer's own values and not to the material, which other covers share and
    /// would otherwise shine along with.
    /// </summary>
    private void SetShine(float value) => backgroundTiledSprite.renderer.Values.Set(ShineProperty, value);

    /// <summary>
    /// A missing curve and an empty one are treated alike, so each caller passes the value that
    /// leaves its effect neutral.
    /// </summary>
    private static float CurveAt(Curve? curve, float time, float fallback) =>
        curve is { IsEmpty: false } ? curve.Evaluate(time) : fallback;
}
