using Orvelind.Engine.Animation;
using Code.AnimationSystem;
using STREAMNS;

namespace Moravel.Map;

/// <summary>An object of the map whose look is downloaded on demand.</summary>
public interface IMapStreamingAsset
{
    StreamingAsset StreamingAsset { get; }
}

/// <summary>Beside a <see cref="Map3DModel"/>, supplies the model of the outfit that the character wears.</summary>
public interface IMapOutfitSource
{
    event Action VisualsChanged;

    SceneObject? CurrentVisuals { get; }
}

/// <summary>A character: holds its model only while it is shown, walks and idles with its moveable, and turns to face its way.</summary>
public sealed class Map3DModel : MapAnimatable, IMoveActionArriveHandler, IMapStreamingAsset, IMapPauseable, IAnimatedMove
{
    private const float BlendSeconds = 0.2f;
    private const float CameraTilt = -30f;
    private const float TurnRate = 10f;

    public StreamingAsset TemplateCharacter = new();
    public string WalkAnim = "walk";
    public string IdleAnim = "idle";
    public float WalkAnimationSpeed = 1f;

    private readonly Fiber transitionAnimationFiber = new(FiberBucket.Manual);
    private IMapMoveable2D? mapMoveable;
    private SceneObject? instance;
    private string? previousAnimation;
    private bool hasInitialized;
    private bool isPlayingWalk;

    public ClipPlayer? Animator { get; private set; }
    public string? NextMoveAnimation { private get; set; }
    public StreamingAsset StreamingAsset => TemplateCharacter;

    private SceneObject? LoadedTemplate => TemplateCharacter.GetAsset<SceneObject>();
    private IReadOnlyList<Clip>? TemplateClips => LoadedTemplate?.GetInChildren<ClipPlayer>()?.AuthoredClips;

    public override IEnumerator PlayAnimation(string animationId, MapAnimatableParameters mapAnimatableParameters)
    {
        if (mapAnimatableParameters.AllowObjectInstantiation && instance == null)
            CreateInstance();
        PlayAnimation(animationId, mapAnimatableParameters.TransitionAnimation, mapAnimatableParameters.SuppressTransitions);
        yield break;
    }

    public void PlayAnimation(string? anim, string? transitionAnim = null, bool suppressTransition = false)
    {
        if (anim == previousAnimation)
            return;
        (var outgoing, previousAnimation) = (previousAnimation, anim);
        if (Animator == null || !string.IsNullOrEmpty(anim) && !IsAnimationValid(anim))
            return;

        if (suppressTransition)
            Animator.Play(anim);
        else
        {
            Animator.Blend(anim, 1f, BlendSeconds);
            Animator.Blend(outgoing, 0f, BlendSeconds);
        }
        if (anim == WalkAnim)
            Animator.FindState(anim)?.Speed = WalkAnimationSpeed;

        if (string.IsNullOrEmpty(transitionAnim) || suppressTransition)
            transitionAnimationFiber.Terminate();
        else if (IsAnimationValid(transitionAnim))
            transitionAnimationFiber.Start(WaitAndTransition(anim, transitionAnim));
    }

    public override void StopAnimation()
    {
        PlayAnimation(IdleAnim);
        isPlayingWalk = false;
    }

    public override string[] GetAvailableAnimations() => TemplateClips is { } clips ? [.. clips.Select(clip => clip.Name)] : ["Animation component doesn't exist"];

    public override bool SupportsTransitionAnimations(string animationId) => TemplateClips?.Any(clip => clip.Name == animationId && clip.Wrap != WrapMode.Loop) == true;

    public bool IsAnimationValid(string? animationName) => Animator?.FindClip(animationName) != null;

    public void OnMoveActionArrival(Location location, bool forceDirection, bool arrivalBySkipping)
    {
        if (!arrivalBySkipping)
            return;
        Transform.Position = new(location.Position, 0f);
        if (forceDirection)
            UpdateDirection(location.Direction, 0f);
    }

    /// <param name="deltaTime">The part of the turn to make now; 0 makes all of it.</param>
    public void UpdateDirection(Vector2 direction, float deltaTime)
    {
        if (instance?.Transform is not { } body)
            return;
        var facing = Rotations.Euler(CameraTilt, 0f, 0f) * Rotations.Euler(0f, MathF.Atan2(direction.X, direction.Y) * Maths.RadiansToDegrees + 180f, 0f);
        body.LocalRotation = deltaTime <= 0.001f ? facing : Quaternion.Slerp(body.LocalRotation, facing, Maths.Clamp01(deltaTime));
    }

    public void CreateInstance()
    {
        DestroyInstance();
        var template = LoadedTemplate;
        if ((Get<IMapOutfitSource>()?.CurrentVisuals ?? template) is not { } source)
            return;

        instance = Template.CopyInactive(source, Transform);
        (instance.Transform.LocalPosition, instance.Transform.LocalRotation, instance.Transform.LocalScale) = (default, Quaternion.Identity, Vector3.One);
        instance.SetLayerRecursively(SceneObject.Layer);
        Animator = instance.GetInChildren<ClipPlayer>();
        if (template != null && source != template && Animator != null)
            LendAnimations(template, Animator);
        instance.SetActive(true);

        Get<MapZSorter>()?.UpdateZOrder();
        InitializeAnimations();
        if (mapMoveable != null)
            UpdateDirection(mapMoveable.Direction, 0f);
    }

    public void DestroyInstance()
    {
        instance?.DestroyNow();
        (instance, Animator) = (null, null);
    }

    protected override void Initialized()
    {
        mapMoveable = Get<IMapMoveable2D>();
        mapMoveable?.MovementStarted += _ => StartWalking();
        mapMoveable?.MovementStopped += _ => StopWalking();
        mapMoveable?.Moved += (moveable, totalLength, travelled) =>
        {
            if (travelled > totalLength - BlendSeconds * moveable.MovementSpeed)
                StopWalking();
        };
        previousAnimation = IdleAnim;
        SceneObject.SetActive(false);
        hasInitialized = true;
        Get<IMapOutfitSource>()?.VisualsChanged += CreateInstance;
    }

    protected override void OnEnable()
    {
        if (!hasInitialized)
            return;
        TemplateCharacter.AssetChanged = CreateInstance;
        TemplateCharacter.Load();
    }

    protected override void OnDisable()
    {
        if (!hasInitialized)
            return;
        DestroyInstance();
        TemplateCharacter.AssetChanged = null;
        TemplateCharacter.Unload();
    }

    protected override void OnUpdate() => transitionAnimationFiber.Step();

    protected override void OnLateUpdate()
    {
        if (mapMoveable != null)
            UpdateDirection(mapMoveable.Direction, TurnRate * Time.Delta);
    }

    /// <summary>An outfit is only a look; it moves by the character's own clips.</summary>
    private static void LendAnimations(SceneObject template, ClipPlayer dressed)
    {
        foreach (var clip in template.GetInChildren<ClipPlayer>()?.AuthoredClips ?? [])
            dressed.AddClip(clip);
        if (template.GetInChildren<AnimationTemplateSpawner>() is { } spawner)
            dressed.SceneObject.GetOrAdd<AnimationTemplateSpawner>().spawnInfos = spawner.spawnInfos.ConvertAll(info => info.Clone());
    }

    private void InitializeAnimations()
    {
        Animator?.Stop();
        Animator?.FindState(WalkAnim)?.Speed = WalkAnimationSpeed;
        Animator?.Blend(previousAnimation, 1f, 0f);
        Animator?.Sample();
    }

    private void StartWalking()
    {
        PlayAnimation(string.IsNullOrWhiteSpace(NextMoveAnimation) ? WalkAnim : NextMoveAnimation);
        (isPlayingWalk, NextMoveAnimation) = (true, null);
    }

    private void StopWalking()
    {
        if (isPlayingWalk)
            StopAnimation();
    }

    private IEnumerator WaitAndTransition(string? currentAnim, string transitionAnim)
    {
        var state = Animator?.FindState(currentAnim);
        if (state?.Wrap == WrapMode.Loop)
            yield break;
        if (state != null)
            yield return FiberHelper.Wait(state.Length - BlendSeconds);
        PlayAnimation(transitionAnim);
    }
}
