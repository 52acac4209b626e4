using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>
/// Fades the board's backdrop in when a level is set up and out when it is won: a dimmed copy of the background's
/// picture over the background, shown through a fade mask and an alpha that follow their curves. The plain colours
/// behind the picture, where a window taller or wider than it shows them, are dimmed alike.
/// </summary>
public sealed class GameboardOverlayFader : Component
{
    public const string MainTexture = "_MainTex";
    public const string FadeMaskValue = "_FadeMaskValue";
    public const string AlphaAmount = "_AlphaAmount";

    [Authored]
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

    [Authored]
    public UITextureQuad fadeImage = null!;

    // The shader's dimmed copy, for the plain colours: its colour, how much of it, and how far from the picture's middle
    // the middle of its top and bottom edges lie, the edges that a tall window shows the colours beyond.
    private static readonly Vector3 DimColour = new(0.18f, 0.27f, 0.22f);
    private const float DimMix = 0.55f;
    private const float DimStrength = 0.55f;
    private const float EdgeReach = 0.5f * 1.45f;

    private readonly List<(UIWidget Widget, Color Colour)> behindPicture = [];
    private float mask;
    private float alpha;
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
        tempFadeMaterial.Values.Set(FadeMaskValue, mask = 0f);
        tempFadeMaterial.Values.Set(AlphaAmount, alpha = 0f);
        fadeImage.Material = tempFadeMaterial;
        // Over the picture exactly, so that the copy lies on the original.
        fadeImage.SceneObject.SetActive(true);
        fadeImage.Transform.Position = background.Transform.Position.WithZ(fadeImage.Transform.Position.Z);
        if (background.Element is { } shown)
            fadeImage.Element?.SetSizeAndDoLayout(shown.Size);
        FindWhatLiesBehind(background);
    }

    public bool CanRun() => tempFadeMaterial is not null;

    public void StartFadeIn() => boardFadeFiber?.Start(FadeBoard(fadeIn: true));

    public void StartFadeOut() => boardFadeFiber?.Start(FadeBoard(fadeIn: false));

    public void Kill()
    {
        boardFadeFiber?.Terminate();
        tempFadeMaterial?.Destroy();
        tempFadeMaterial = null;
        Restore();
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
                value =>
                {
                    material.Values.Set(FadeMaskValue, mask = value);
                    DimBehind();
                }
            ),
            FiberAnimation.Animate(
                0,
                fadeIn ? alphaInCurve : alphaOutCurve,
                value =>
                {
                    material.Values.Set(AlphaAmount, alpha = value);
                    DimBehind();
                }
            )
        );
    }

    // The widgets drawn before the picture beside it: the sky and the lawn that go on beyond it. What is drawn after it
    // within its bounds, the copy dims already.
    private void FindWhatLiesBehind(UIResourceQuad picture)
    {
        Restore();
        if (picture.Transform.Parent is not { } parent)
            return;
        foreach (var sibling in parent.Children)
        {
            if (sibling == picture.Transform)
                break;
            foreach (var widget in sibling.SceneObject.GetAllInChildren<UIWidget>(includeInactive: true))
                behindPicture.Add((widget, widget.Color));
        }
    }

    // As the shader does at the picture's top and bottom edges, so that no seam shows where the picture ends.
    private void DimBehind()
    {
        var opened = Maths.InverseLerp(mask - 0.2f, mask, EdgeReach);
        var shown = 1 - opened * opened * (3 - 2 * opened);
        var strength = Maths.Clamp01(alpha) * shown * DimStrength;
        foreach (var (widget, colour) in behindPicture)
        {
            if (!widget.IsAlive())
                continue;
            var own = new Vector3(colour.R, colour.G, colour.B);
            var dimmed = Vector3.Lerp(own, DimColour, DimMix) * 0.5f;
            var tinted = Vector3.Lerp(own, dimmed, strength);
            widget.Color = new Color(tinted.X, tinted.Y, tinted.Z, colour.A);
        }
    }

    private void Restore()
    {
        foreach (var (widget, colour) in behindPicture)
            if (widget.IsAlive())
                widget.Color = colour;
        behindPicture.Clear();
    }
}
