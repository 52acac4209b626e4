/*
 * Shows a map character by copying a streamed model under this object and driving its clip player.
 * Initialization subscribes to the moveable and loads the template; the instance is built when the
 * template is there, and again when the asset or outfit changes. Movement events choose between
 * walk and idle, and the late update turns the model. The name of the last requested animation is
 * kept apart from the instance, so requests made before the model arrives, or across a rebuild,
 * take effect when it is built.
 */
using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Animation;

namespace Moravel.Map;

/// <summary>An object of the map whose look is a streamed template, such as a character's model.</summary>
public interface IMapStreamingAsset
{
    IStreamingAsset StreamingAsset { get; }
}

/// <summary>A jointed character of the map: walks and idles as its moveable moves, turns to face its way, and plays gestures.</summary>
public sealed class Map3DModel
    : MapAnimatable,
        IMoveActionArriveHandler,
        IMapStreamingAsset,
        IMapPauseable,
        IAnimatedMove
{
    public const string StreamingGroup = "Map3DCharacter";

    /// <summary>
    /// Seconds a blend takes. It is also how early the idle and a hand-over begin, so that a blend
    /// ends together with what it replaces.
    /// </summary>
    private const float Fade = 0.2f;

    /// <summary>The map's fixed tilt, so that a model stands up towards a camera that looks down on the garden.</summary>
    private const float CameraTilt = -30f;

    /// <summary>
    /// The share of the remaining turn made per second: a frame of 1/60 s covers about 0.17 of it,
    /// and one of 0.1 s or longer completes it.
    /// </summary>
    private const float TurnRate = 10f;

    [Authored]
    private string walkAnim = "walk";

    [Authored]
    private string idleAnim = "idle";

    [Authored]
    private float walkAnimationSpeed = 1f;

    private bool hasInitialized;
    private SceneObject? instance;
    private IMapMoveable2D? mapMoveable;
    /// <summary>
    /// The animation last asked for, whether or not a clip player exists or has such a clip.
    /// InitializeAnimations resumes it on a new instance.
    /// </summary>
    private string previousAnimation = "";
    /// <summary>
    /// True from the start of a movement until StopAnimation, so that the idle is asked for once
    /// per walk, either shortly before the goal or at the stop.
    /// </summary>
    private bool isPlayingWalk;
    private Fiber? transitionAnimationFiber;
    private SceneObject? outfitTemplate;

    public string WalkAnim => walkAnim;
    public string IdleAnim => idleAnim;
    public float WalkAnimationSpeed => walkAnimationSpeed;
    public IStreamingAsset StreamingAsset => TemplateCharacter;

    /// <summary>The character's model, in the streaming group of map characters.</summary>
    [Authored]
    public StreamingAsset TemplateCharacter { get; private set; } = new();
    public ClipPlayer? Animator { get; private set; }
    public SceneObject? Instance => instance;

    /// <summary>
    /// Replaces the walk for one movement; OnMovementStarted clears it after use.
    /// </summary>
    public string? NextMoveAnimation { get; set; }

    /// <summary>The model's template, once it has arrived.</summary>
    /// <remarks>Without a download controller (the tools) the template is read from the built-in resources.</remarks>
    private SceneObject? LoadedTemplate =>
        outfitTemplate != null ? outfitTemplate
        : !TemplateCharacter.Source.IsValid ? null
        : StreamingAssetDependencies.Instance == null ? Resources.Load<SceneObject>(TemplateCharacter.Source.Guid)
        : TemplateCharacter.Asset as SceneObject;

    private ClipPlayer? TemplateAnimator => LoadedTemplate?.GetInChildren<ClipPlayer>(includeInactive: true);

    public override IEnumerator PlayAnimation(string animationId, MapAnimatableParameters mapAnimatableParameters)
    {
        // Without permission to instantiate, the request is just remembered until an instance is
        // built.
        if (mapAnimatableParameters.AllowObjectInstantiation && instance == null)
            CreateInstance();
        PlayAnimation(
            animationId,
            mapAnimatableParameters.TransitionAnimation,
            mapAnimatableParameters.SuppressTransitions
        );
        // Ends in the same step, so a caller that waits on this does not wait for the animation to
        // finish.
        yield break;
    }

    /// <summary>Blends to an animation; a one-shot one may hand over to <paramref name="transitionAnim"/> as it ends.</summary>
    public void PlayAnimation(string? anim, string? transitionAnim, bool suppressTransition)
    {
        anim ??= "";
        // A repeated request neither restarts the clip nor disturbs a hand-over that is already
        // waiting.
        if (anim == previousAnimation)
            return;
        if (Animator == null)
        {
            // Applied when the instance is built.
            previousAnimation = anim;
            return;
        }
        if (anim != "")
        {
            // A name without a clip is remembered but starts nothing on this instance; a later
            // model, such as another outfit, may have it.
            if (!IsAnimationValid(anim))
            {
                previousAnimation = anim;
                return;
            }
            if (suppressTransition)
                Animator.Play(anim);
            else
                Animator.Blend(anim, 1f, Fade);
            // The authored speed belongs to the walk clip; another animation used for a move keeps
            // its own.
            if (anim == walkAnim && Animator.FindState(anim) is { } walk)
                walk.Speed = walkAnimationSpeed;
        }
        if (previousAnimation != "" && !suppressTransition)
        {
            if (!IsAnimationValid(previousAnimation))
            {
                previousAnimation = anim;
                return;
            }
            Animator.Blend(previousAnimation, 0f, Fade);
        }
        previousAnimation = anim;

        if (string.IsNullOrEmpty(transitionAnim) || suppressTransition)
        {
            // Ends a hand-over left from an earlier request, which would otherwise replace the new
            // animation later. WaitAndTransition also passes here in its last step, when its work
            // is done.
            transitionAnimationFiber?.Terminate();
            return;
        }
        if (!IsAnimationValid(transitionAnim))
            return;
        (transitionAnimationFiber ??= new Fiber(FiberBucket.Manual)).Start(WaitAndTransition(anim, transitionAnim));
    }

    public override string[] GetAvailableAnimations() =>
        TemplateAnimator is { } animator
            ? [.. animator.States.Select(state => state.Name)]
            : ["Animation component doesn't exist"];

    /// <summary>
    /// A looping state has no end at which to hand over. The answer is also false while the
    /// template has not loaded.
    /// </summary>
    public override bool SupportsTransitionAnimations(string animationId) =>
        TemplateAnimator?.FindState(animationId) is { } state && state.Wrap != WrapMode.Loop;

    public override void StopAnimation()
    {
        PlayAnimation(idleAnim, null, suppressTransition: false);
        isPlayingWalk = false;
    }

    public bool IsAnimationValid(string? animationName) =>
        !string.IsNullOrEmpty(animationName) && Animator?.FindClip(animationName) != null;

    public void OnMoveActionArrival(Location location, bool forceDirection, bool arrivalBySkipping)
    {
        // A skipped move has not walked the character to its goal, so it is placed there; the zero
        // time passed below makes the turn immediate.
        if (!arrivalBySkipping)
            return;
        Transform.Position = new Vector3(location.Position, 0f);
        if (forceDirection)
            UpdateDirection(location.Direction, 0f);
    }

    /// <summary>Turns the model towards its way; <paramref name="direction"/> points back along it, as moveables give it.</summary>
    public void UpdateDirection(Vector2 direction, float deltaTime)
    {
        if (instance == null)
            return;
        // Atan2 with X first measures from the Y axis, and the half turn reverses the
        // backward-pointing direction. For (0, 1) the yaw is 0 + 180 = 180 degrees, for (1, 0) it
        // is 90 + 180 = 270.
        var yaw = MathF.Atan2(direction.X, direction.Y) * Maths.RadiansToDegrees + 180f;
        var target = Rotations.Around(Vector3.UnitX, CameraTilt) * Rotations.Around(Vector3.UnitY, yaw);
        // The time is already scaled by the turn rate in OnLateUpdate and serves as the slerp
        // share; near zero it means to snap to the target.
        instance.Transform.LocalRotation =
            deltaTime <= 0.001f
                ? target
                : Quaternion.Slerp(instance.Transform.LocalRotation, target, Maths.Clamp01(deltaTime));
    }

    /// <summary>Builds the character from its template, in the animation it was last asked for.</summary>
    public void CreateInstance()
    {
        // The old model goes even if no template is ready; the character then has no model until
        // the asset arrives and calls this again.
        DestroyInstance();
        if (LoadedTemplate is not { } source)
            return;
        instance = Template.Copy(source, Transform);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.Transform.LocalScale = Vector3.One;
        instance.SetLayerRecursively(SceneObject.Layer);
        Animator = instance.GetInChildren<ClipPlayer>(includeInactive: true);
        Get<MapZSorter>()?.UpdateZOrder();
        InitializeAnimations();
        if (mapMoveable != null)
            UpdateDirection(mapMoveable.Direction, 0f);
    }

    /// <summary>Dresses the character in another model, such as an outfit; null goes back to its own.</summary>
    public void SetOutfitTemplate(SceneObject? template)
    {
        if (ReferenceEquals(template, outfitTemplate))
            return;
        outfitTemplate = template;
        // Before initialization the outfit is just stored, and Initialized builds with it.
        if (hasInitialized)
            CreateInstance();
    }

    public void DestroyInstance()
    {
        if (instance == null)
            return;
        // The clip player is cleared with its model, so that PlayAnimation goes back to
        // remembering requests.
        instance.Destroy();
        (instance, Animator) = (null, null);
    }

    public void InitializeAnimations()
    {
        if (Animator == null)
            return;
        // Weights authored or left on the copy are cleared first, so that no other state mixes
        // into the resumed one.
        Animator.Stop();
        foreach (var state in Animator.States)
            (state.Weight, state.Enabled) = (0f, false);
        if (previousAnimation == "" || Animator.FindState(previousAnimation) is not { } resumed)
            return;
        Animator.Blend(previousAnimation, 1f, 0f);
        if (previousAnimation == walkAnim)
            resumed.Speed = walkAnimationSpeed;
        // Applies the pose at once, so that the new model is not seen in its template pose until
        // the next animation update.
        Animator.Sample();
    }

    protected override void Initialized()
    {
        if (hasInitialized)
            return;
        hasInitialized = true;
        mapMoveable = Get<IMapMoveable2D>();
        if (mapMoveable != null)
        {
            mapMoveable.MovementStarted += OnMovementStarted;
            mapMoveable.Moved += OnMoved;
            mapMoveable.MovementStopped += OnMovementStopped;
        }
        // Keeps an animation requested before initialization; the idle is just the default.
        if (previousAnimation == "")
            previousAnimation = idleAnim;
        // Set before loading, so that an asset arriving during Load already builds the model. The
        // check afterwards covers a template that was available without such a call.
        TemplateCharacter.AssetChanged = CreateInstance;
        TemplateCharacter.Load();
        if (instance == null)
            CreateInstance();
    }

    /// <summary>
    /// The hand-over fiber is in the manual bucket and advances by this step.
    /// </summary>
    protected override void OnUpdate() => transitionAnimationFiber?.Step();

    protected override void OnLateUpdate()
    {
        if (mapMoveable != null && instance != null)
            UpdateDirection(mapMoveable.Direction, TurnRate * Time.Delta);
    }

    protected override void OnDestroy()
    {
        transitionAnimationFiber?.Terminate();
        // Matches the Load made in Initialized, so an object that was not initialized releases
        // nothing.
        if (hasInitialized)
            TemplateCharacter.Unload();
    }

    private IEnumerator WaitAndTransition(string currentAnim, string transitionAnim)
    {
        if (IsAnimationValid(currentAnim))
        {
            var state = Animator!.FindState(currentAnim)!;
            if (state.Wrap == WrapMode.Loop)
                yield break;
            // Wakes one fade before the end, so that both clips overlap: a clip of 1.5 s waits 1.3
            // s.
            yield return new Fiber.Wait(state.Length - Fade);
        }
        PlayAnimation(transitionAnim, null, suppressTransition: false);
    }

    private void OnMovementStarted(IMapMoveable2D moveable)
    {
        var walk = string.IsNullOrWhiteSpace(NextMoveAnimation) ? walkAnim : NextMoveAnimation;
        PlayAnimation(walk, null, suppressTransition: false);
        isPlayingWalk = true;
        NextMoveAnimation = "";
    }

    // The idle starts to blend in a fifth of a second of travel before the goal, so that the feet settle as it arrives.
    private void OnMoved(IMapMoveable2D moveable, float totalLength, float currentPosition)
    {
        if (isPlayingWalk && currentPosition > totalLength - Fade * moveable.MovementSpeed)
            StopAnimation();
    }

    private void OnMovementStopped(IMapMoveable2D moveable)
    {
        // Covers a move that stops before OnMoved has asked for the idle. If it has, the flag is
        // down, and an animation requested since then is left alone.
        if (isPlayingWalk)
            StopAnimation();
    }
}
