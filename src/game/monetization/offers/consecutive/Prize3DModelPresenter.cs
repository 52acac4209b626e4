using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.ConsecutiveOffers;

/// <summary>
/// Shows a prize's model in a layout element: scaled so that its clip's baked bounds fill the element's height,
/// centred on the pivot, turned to face the viewer, playing its animation or frozen in its first pose.
/// </summary>
public sealed class Prize3DModelPresenter : Component
{
    private const string LogCategory = "ConsecutiveOffers";

    [Authored]
    private float fixedZScale = 0.2f;

    [Authored]
    private float fixedZOffset = -60f;

    [Authored]
    private Transform templatePivot = null!;

    private ClipPlayer? animation;
    private string animationName = "";
    private bool playAnimation = true;

    public Transform TemplatePivot => templatePivot;

    /// <summary>Raised as the presenter is destroyed, with its view: whoever loaded its model lets go of it then.</summary>
    public event Action? Destroyed;

    /// <summary>Earlier models under the pivot stay: a caller that reuses the presenter removes them first.</summary>
    public SceneObject Present(SceneObject template, string animationName, Clip? animationClip)
    {
        var instance = Template.Copy(template, templatePivot);
        instance.SetLayerRecursively(SceneObject.Layer);
        var player = instance.GetInChildren<ClipPlayer>(includeInactive: true);
        if (player is not null && player.FindClip(animationName) is null && animationClip is not null)
            player.AddClip(animationClip, animationName);

        if (player is not null && player.TryGetLocalBounds(animationName, out var bounds) && bounds.Size.Y > 0)
        {
            var height = Get<UIElement>()?.Size.Y ?? 0;
            var s = height / (2 * bounds.Extents.Y);
            instance.Transform.LocalScale = new Vector3(s, s, fixedZScale);
            instance.Transform.LocalPosition = new Vector3(0, -s * bounds.Center.Y, fixedZOffset);
        }
        else
            Log.Warning(LogCategory, () => $"{template.Name} has no measured clip '{animationName}'; shown unscaled.");
        instance.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        (animation, this.animationName) = (player, animationName);
        PlayRemembered();
        return instance;
    }

    /// <summary>Whether the next showing plays the animation or shows its first pose; callers set it from the device's tier.</summary>
    public void ToggleAnimation(bool playAnimation) => this.playAnimation = playAnimation;

    protected override void OnEnable() => PlayRemembered();

    protected override void OnDestroy()
    {
        var destroyed = Destroyed;
        Destroyed = null;
        destroyed?.Invoke();
    }

    private void PlayRemembered()
    {
        if (animation is null || !animation.IsAlive() || animationName.Length == 0)
            return;
        animation.Stop();
        animation.Play(animationName);
        if (!playAnimation && animation.FindState(animationName) is { } state)
        {
            state.Speed = 0;
            animation.Sample();
        }
        else if (animation.FindState(animationName) is { } playing)
            playing.Speed = 1;
    }
}
