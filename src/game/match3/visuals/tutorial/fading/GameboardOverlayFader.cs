using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>
/// Fades the board's backdrop in when a level is set up and out when it is won: a dimmed copy of the background's
/// picture over the background, shown through a fade mask and an alpha that follow their curves.
/// </summary>
public sealed class GameboardOverlayFader : Component
{
    public const string MainTexture = "_MainTex";
    public const string FadeMaskValue = "_FadeMaskValue";
    public const string AlphaAmount = "_AlphaAmount";

    [Authored, Required]
    public Material fadeMaterial = null!;

    [Authored]
    public Curve fadeInCurve = Curve.Linear(0, 0, 0.6f, 1);

    [Authored]
    public Curve fadeOutCurve = Curve.Linear(0, 1, 0.4f, 0);

    [Authored]
    public Curve alphaInCurve = Curve.Linear(0, 0, 0.6f, 1);

    [Authored]
    public Curve alphaOutCurve = Curve.Linear(0, 1, 0.4f, 0);

    [Authored]
    public Transform? backgroundPivot;

    [Authored, Required]
    public UITextureQuad fadeImage = null!;

    private Fiber? boardFadeFiber;
    private Material? tempFadeMaterial;

    public Material? FadeMaterial => tempFadeMaterial;

    public void Initialize()
    {
        boardFadeFiber ??= new Fiber(FiberBucket.Update);
        var background = backgroundPivot?.SceneObject.GetInChildren<UIResourceQuad>();
        if (background?.GetMaterial()?.MainTexture is not { } texture)
        {
            fadeImage.SceneObject.SetActive(false);
            return;
        }
        tempFadeMaterial?.Destroy();
        tempFadeMaterial = fadeMaterial.Copy();
        tempFadeMaterial.Values.Set(MainTexture, texture);
        tempFadeMaterial.Values.Set(FadeMaskValue, 0f);
        tempFadeMaterial.Values.Set(AlphaAmount, 0f);
        fadeImage.Material = tempFadeMaterial;
        // Over the picture exactly, so that the copy lies on the original.
        fadeImage.SceneObject.SetActive(true);
        fadeImage.Transform.Position = background.Transform.Position.WithZ(fadeImage.Transform.Position.Z);
        if (background.Element is { } shown)
            fadeImage.Element?.SetSizeAndDoLayout(shown.Size);
    }

    public bool CanRun() => tempFadeMaterial is not null;

    public void StartFadeIn() => boardFadeFiber?.Start(FadeBoard(fadeIn: true));

    public void StartFadeOut() => boardFadeFiber?.Start(FadeBoard(fadeIn: false));

    public void Kill()
    {
        boardFadeFiber?.Terminate();
        tempFadeMaterial?.Destroy();
        tempFadeMaterial = null;
    }

    protected override void OnDestroy() => Kill();

    private IEnumerator FadeBoard(bool fadeIn)
    {
        if (!CanRun())
            yield break;
        var material = tempFadeMaterial!;
        yield return FiberHelper.RunParallel(
            FiberAnimation.Animate(
                0,
                fadeIn ? fadeInCurve : fadeOutCurve,
                value => material.Values.Set(FadeMaskValue, value)
            ),
            FiberAnimation.Animate(
                0,
                fadeIn ? alphaInCurve : alphaOutCurve,
                value => material.Values.Set(AlphaAmount, value)
            )
        );
    }
}
