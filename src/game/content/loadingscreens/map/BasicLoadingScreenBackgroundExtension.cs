/*
 * Drives the background's picture, mask, loading label and skeletal pieces. Initialize comes
 * first: it gives the mask its own material, fits the sizes to the parent and, except on low-tier
 * devices, creates the pieces. The intro and outro then run the fades and the pieces' animations
 * in parallel. Independently of both, OnUpdate moves the label's dots on by the clock.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>The garden picture behind every loading screen: it fades, counts its dots and lets small life play on it.</summary>
public sealed class BasicLoadingScreenBackgroundExtension : Component, ILoadingScreenElementExtension
{
    private const float DotSeconds = 1;
    private const int MaxDots = 3;

    [Authored]
    public UIElement? uiElement;

    [Authored]
    public List<LoadingScreenBackgroundSkeletalData> skeletalData = [];

    [Authored]
    public UILabel? loadingLabel;

    [Authored]
    public UITextureQuad? backgroundImage;

    [Authored]
    public UIElement? backgroundImageElement;

    [Authored]
    public UITextureQuad? backgroundMask;

    [Authored]
    public UIElement? backgroundMaskElement;

    [Authored]
    public UIElement? topLeftAnchor;

    [Authored]
    public UIElement? bottomRightAnchor;

    private readonly List<LoadingScreenBackgroundSkeletal> backgroundSkeletals = [];
    private IDeviceTier? deviceTier;
    private float loadingTimer;
    private int dots;
    /// <summary>
    /// The mask's authored colour and alpha. Each fade step is computed from these and not from the
    /// current colour, so that steps don't compound.
    /// </summary>
    private Color maskBaseColor = Color.White;
    private float maskBaseAlpha = 1;

    /// <summary>
    /// Before Initialize there is no device tier, and the comparison with null gives false.
    /// </summary>
    private bool IsLowTier => deviceTier?.GetTier().CurrentTier == Tier.TierType.Low;

    public void Initialize(IDeviceTier deviceTier, Transform parent)
    {
        this.deviceTier = deviceTier;
        dots = 1;
        SetLoadingText();
        if (loadingLabel != null)
            loadingLabel.Alpha = 0;

        if (backgroundMask?.Material is { } maskMaterial)
        {
            // A material of its own, so that fading it leaves the shared one as authored.
            backgroundMask.Material = maskMaterial.Copy();
            maskBaseColor = maskMaterial.Color;
            maskBaseAlpha = maskBaseColor.A;
        }
        FitToParent(parent);
        // Low-tier devices get no pieces; the picture, mask and label still fade.
        if (IsLowTier)
            return;

        // Must follow FitToParent, because the anchors are placed by the picture's fitted size.
        PlaceAnchors();
        foreach (var data in skeletalData)
        {
            // An entry without a reference or asset is skipped, and the rest still appear.
            if (data.templateReference?.GetAsset<LoadingScreenBackgroundSkeletal>() is not { } template)
                continue;
            var piece = Template.Copy(template, data.anchor);
            piece.Transform.LocalPosition = data.localPosition;
            piece.Transform.LocalScale = data.localScale;
            // LoadingScreenElement sets the layer on its objects before it calls this extension,
            // so pieces added now have to be given the layer themselves.
            piece.SceneObject.SetLayerRecursively(parent.SceneObject.Layer);
            backgroundSkeletals.Add(piece);
        }
        // Holds each piece in the last pose of its first-frame animation until the intro plays.
        backgroundSkeletals.ForEach(piece => piece.SetFirstFrameAnimation());
    }

    public IEnumerator ShowInitialVisuals()
    {
        // Max runs through the pieces, which starts their animations here, before the fades.
        // Lengths of 1.2 and 2 seconds give a wait of 2. DefaultIfEmpty supplies a 0 when there
        // are no pieces, since Max throws on an empty sequence of floats.
        var pieces = IsLowTier
            ? 0
            : backgroundSkeletals.Select(piece => piece.PlayInitialAnimation()).DefaultIfEmpty().Max();
        yield return FiberHelper.RunParallel(FiberHelper.Wait(pieces), FadeBackgroundIn(0.4f), FadeLoadingTextIn(0.6f));
    }

    public IEnumerator ShowEndVisuals()
    {
        var pieces = IsLowTier
            ? 0
            : backgroundSkeletals.Select(piece => piece.PlayEndAnimation()).DefaultIfEmpty().Max();
        yield return FiberHelper.RunParallel(
            FadeLoadingTextOut(0.8f),
            FadeBackgroundOut(0.95f),
            FiberHelper.Wait(pieces)
        );
    }

    public void StartVisualMiddleLoop() { }

    public void StopVisualMiddleLoop() { }

    public void SetLoadingText()
    {
        // Keeps the count between 1 and 3: after three dots, the next step shows one again.
        if (dots > MaxDots)
            dots = 1;
        if (loadingLabel != null)
            loadingLabel.text = L.Get("Loading") + " " + new string('.', dots);
    }

    /// <summary>The mask stays clear until the picture is past its own transparency, and both arrive together.</summary>
    public void SetBackgroundImagesAlpha(float alpha)
    {
        // With a base alpha of 0.6 the mask is clear up to a picture alpha of 0.4, has 0.3 at 0.7,
        // and reaches 0.6 at 1.
        if (backgroundMask?.Material is { } mask)
            mask.Color = maskBaseColor.WithAlpha(Math.Clamp(alpha - (1 - maskBaseAlpha), 0, 1));
        if (backgroundImage != null)
            backgroundImage.Alpha = alpha;
    }

    public IEnumerator FadeBackgroundIn(float duration)
    {
        SetBackgroundImagesAlpha(0);
        // This pause comes on top of the duration, so a fade of 0.4 seconds takes about 0.6.
        yield return FiberHelper.Wait(0.2f);
        for (var t = 0f; t < duration; )
        {
            t += Time.Delta;
            SetBackgroundImagesAlpha(Math.Min(t / duration, 1));
            yield return null;
        }
        // Also sets the end state for a duration of zero, where the loop body never runs.
        SetBackgroundImagesAlpha(1);
    }

    public IEnumerator FadeBackgroundOut(float duration)
    {
        SetBackgroundImagesAlpha(1);
        yield return null;
        for (var t = 0f; t < duration; )
        {
            t += Time.Delta;
            SetBackgroundImagesAlpha(Math.Clamp(1 - t / duration, 0, 1));
            yield return null;
        }
        SetBackgroundImagesAlpha(0);
    }

    public IEnumerator FadeLoadingTextIn(float duration) => FadeLabel(0, 1, duration);

    public IEnumerator FadeLoadingTextOut(float duration) => FadeLabel(1, 0, duration);

    protected override void OnUpdate()
    {
        loadingTimer += Time.Delta;
        if (loadingTimer <= DotSeconds)
            return;
        // The excess over a second is dropped, so a frame of 2.5 seconds adds one dot, not two.
        loadingTimer = 0;
        dots++;
        SetLoadingText();
    }

    /// <summary>
    /// Linear between the two values: fading from 1 to 0, a t of 0.25 gives 0.75.
    /// </summary>
    private IEnumerator FadeLabel(float from, float to, float duration) =>
        FiberAnimation.Animate(
            duration,
            t =>
            {
                if (loadingLabel != null)
                    loadingLabel.Alpha = from + (to - from) * t;
            }
        );

    private void FitToParent(Transform parent)
    {
        if (parent.SceneObject.Get<UIElement>() is not { } parentElement)
            return;
        var size = parentElement.Size;
        // Both authored sizes are read before anything is resized, since the mask's new size
        // depends on their ratio.
        var imageSize = backgroundImageElement?.Size ?? size;
        var maskSize = backgroundMaskElement?.Size ?? size;
        uiElement?.SetNewSize(size, markForLayout: true);
        backgroundImageElement?.SetNewSize(size, markForLayout: true);
        // The mask keeps its proportion to the picture on each axis: 1200 over a picture of 1000,
        // fitted to a parent of 800, becomes 960. The check on the picture's size prevents a
        // division by zero.
        if (backgroundMaskElement != null && imageSize.X > 0 && imageSize.Y > 0)
            backgroundMaskElement.SetNewSize(
                new(maskSize.X / imageSize.X * size.X, maskSize.Y / imageSize.Y * size.Y),
                markForLayout: true
            );
    }

    private void PlaceAnchors()
    {
        if (backgroundImageElement == null)
            return;
        // The local origin counts as the picture's centre, so a picture of 800 by 600 has its
        // corners at (-400, 300) and (400, -300).
        var (w, h) = (backgroundImageElement.Size.X, backgroundImageElement.Size.Y);
        if (topLeftAnchor != null)
            topLeftAnchor.Transform.LocalPosition = new(-w / 2, h / 2, 0);
        if (bottomRightAnchor != null)
            bottomRightAnchor.Transform.LocalPosition = new(w / 2, -h / 2, 0);
    }
}
