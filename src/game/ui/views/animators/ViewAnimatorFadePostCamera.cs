using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>A camera that sees nothing, and lays a fading view's picture over the screen at its turn.</summary>
public sealed class ViewAnimatorFadePostCamera : Component
{
    private readonly Material material = new("Hidden/FadeUIEffect");

    public static ViewAnimatorFadePostCamera Create(Transform parent, RenderTarget rt, float depth)
    {
        var holder = new SceneObject(nameof(ViewAnimatorFadePostCamera));
        holder.Transform.SetParent(parent, false);
        var postCamera = holder.Add<ViewAnimatorFadePostCamera>();
        postCamera.material.MainTexture = rt;

        var engineCamera = holder.Add<Camera>();
        engineCamera.CullingMask = 0;
        engineCamera.Depth = depth;
        engineCamera.Clear = ClearMode.Depth;
        // A fading layer that draws nothing this frame leaves the screen as it is: the full-screen blend is left out.
        engineCamera.AfterRender += () =>
        {
            if (!Rendering.LeavesClear(rt))
                Rendering.Blit(rt, null, postCamera.material);
        };
        return postCamera;
    }

    public void SetAlpha(float alpha) => material.Values.Set("_Alpha", alpha);

    protected override void OnDestroy() => material.Destroy();
}
