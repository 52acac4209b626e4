/*
 * Shows a picture that a touch turns into a second one. Initialize starts loading both, shows the
 * first and waits for the button; Touch then either swaps them at once or wipes the second in,
 * while the labels fade. When the labels are gone, CurrentStatus becomes Done. Each quad has a
 * hold on its picture, replaced by the next load and released when the view is destroyed.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeActions;

/// <summary>How an image reveal shows itself.</summary>
public interface IImageRevealView
{
    ImageRevealViewStatus CurrentStatus { get; }

    void Initialize(StreamingAsset textureBefore, StreamingAsset textureAfter, ImageRevealSpeedSetting speedSetting);

    void Close();
}

/// <inheritdoc cref="MapActionImageReveal"/>
public sealed class ImageRevealView : UIView, IImageRevealView
{
    public const float INSTANTANEOUS_SWIPE_FADE_DURATION = 0.5f;
    public const string PLAYER_PREFS_DOMAIN = "ImageReveal";
    public const string PLAYER_PREFS_KEY = "NumberOfTimesSeen";

    private static readonly ShaderProperty VisibilityControl = new("_VisibilityControl");

    [Authored]
    public UITextureQuad beforeQuad = null!;

    /// <summary>Uncovered from the left as the wipe goes.</summary>
    [Authored]
    public UITextureQuad afterQuad = null!;

    [Authored]
    public UIButton screenshotButton = null!;

    [Authored]
    public List<UILabel> labelsToFade = [];

    [Authored]
    public SceneObject? tapAnimationParent;

    [Authored]
    public int seenCountToDisableTutorial = 3;

    private readonly SeenCount seenCount = new(PLAYER_PREFS_DOMAIN, PLAYER_PREFS_KEY);
    /// <summary>
    /// One hold for each quad, so that a new picture lets go only of the one it replaces.
    /// </summary>
    private readonly Dictionary<UITextureQuad, StreamingAssetHold> loaded = [];
    private ImageRevealSpeedSetting speedSetting;
    /// <summary>
    /// Goes from false to true once and is not reset, so one view plays one reveal.
    /// </summary>
    private bool touched;

    /// <summary>
    /// Written only by DoEndingFade, after the last label has faded.
    /// </summary>
    public ImageRevealViewStatus CurrentStatus { get; private set; }

    /// <summary>
    /// The result is used as a length in seconds, not a rate: Explosive, at 0.25, wipes twice as
    /// fast as Standard. Instantaneous falls to 0, but Touch handles it before it asks for a
    /// duration.
    /// </summary>
    public static float GetSpeed(ImageRevealSpeedSetting setting) =>
        setting switch
        {
            ImageRevealSpeedSetting.Standard => 0.5f,
            ImageRevealSpeedSetting.Explosive => 0.25f,
            _ => 0f,
        };

    public void Initialize(StreamingAsset textureBefore, StreamingAsset textureAfter, ImageRevealSpeedSetting speed)
    {
        speedSetting = speed;
        // Read before the count goes up, so the tap hint goes by earlier viewings: with the
        // default limit of 3, counts of 0, 1 and 2 show it and 3 does not.
        var seen = GetSeenCount();
        LoadBeforeImage(textureBefore);
        LoadAfterImage(textureAfter);
        SetWipeProgress(0f);
        beforeQuad.SceneObject.SetActive(true);
        // The second picture stays off until Touch, although its loading has begun.
        afterQuad.SceneObject.SetActive(false);
        tapAnimationParent?.SetActive(seen < seenCountToDisableTutorial);
        IncrementSeenCount(seen);
        screenshotButton.PressedDown += OnScreenshotClicked;
    }

    public void Close()
    {
        beforeQuad.SceneObject.SetActive(false);
        afterQuad.SceneObject.SetActive(false);
        Close(0);
    }

    public int GetSeenCount() => seenCount.Get();

    public void IncrementSeenCount(int seen) => seenCount.Increment(seen);

    public void LoadBeforeImage(StreamingAsset asset) => Load(asset, beforeQuad);

    public void LoadAfterImage(StreamingAsset asset) => Load(asset, afterQuad);

    /// <summary>
    /// Shows the picture in the quad as it comes, beside whatever else shows the same picture, until the quad shows
    /// another or the view goes, which lets go of it.
    /// </summary>
    private void Load(StreamingAsset asset, UITextureQuad quad)
    {
        // The earlier hold is released only after the new one exists, so loading the same picture
        // again never leaves it without a hold.
        loaded.TryGetValue(quad, out var earlier);
        loaded[quad] = StreamingAssetHold.Load(
            asset,
            () =>
            {
                // The picture may arrive after the quad is gone. Until it is in, the quad shows
                // black.
                if (quad.IsAlive())
                    quad.SetTexture(StoryTextures.Of(asset) ?? StoryTextures.Black);
            }
        );
        earlier?.Release();
    }

    /// <remarks>
    /// The story's assets outlive the view: their listeners would keep the closed view alive until the next reveal, and
    /// their pictures loaded for good.
    /// </remarks>
    protected override void OnDestroy()
    {
        foreach (var hold in loaded.Values)
            hold.Release();
        loaded.Clear();
        base.OnDestroy();
    }

    /// <summary>0 shows none of the after picture, 1 all of it.</summary>
    public void SetWipeProgress(float progress)
    {
        // A global shader value, shared by whatever material reads it, and set as given; only the
        // fill below is clamped to 0 to 1. A quad without a fill modifier relies on the shader
        // value alone.
        Shader.Globals.Set(VisibilityControl, progress);
        if (afterQuad.Get<UIFillModifier>() is { } wipe)
            wipe.FillAmount = Math.Clamp(progress, 0f, 1f);
    }

    public IEnumerator DoWipeAnimation(float duration)
    {
        var p = 0f;
        while (p < 1f)
        {
            // Progress follows the frame time: at 0.5 seconds and frames of 0.125, each step adds
            // 0.25 and the wipe takes four frames.
            p += Time.Delta / duration;
            SetWipeProgress(p);
            yield return null;
        }
        // The last step can overshoot, such as 0.9 plus 0.3, so the shader value is brought back
        // to exactly 1.
        SetWipeProgress(1f);
        yield return null;
    }

    public IEnumerator DoEndingFade(float fadeTime)
    {
        yield return FadeLabels(fadeTime);
        CurrentStatus = ImageRevealViewStatus.Done;
    }

    public IEnumerator FadeLabels(float fadeTime)
    {
        var alpha = 1f;
        // The body runs before the test, so the labels are dimmed at least once; the last step can
        // fall below zero, hence the floor on the alpha.
        do
        {
            alpha -= Time.Delta / fadeTime;
            foreach (var label in labelsToFade)
                label.Alpha = Math.Max(alpha, 0f);
            yield return null;
        } while (alpha > 0f);
    }

    private void OnScreenshotClicked(UIButton _) => Touch();

    /// <summary>What the player's touch does: the after picture is uncovered, once.</summary>
    public void Touch()
    {
        // Touch is public as well as the button's handler, so the flag, and not just the
        // unsubscribing, keeps a second call from starting the reveal again.
        if (touched)
            return;
        touched = true;
        tapAnimationParent?.SetActive(false);
        screenshotButton.PressedDown -= OnScreenshotClicked;
        // No wipe here: the first picture goes, the second is fully uncovered in the same call,
        // and only the labels take time.
        if (speedSetting == ImageRevealSpeedSetting.Instantaneous)
        {
            beforeQuad.SceneObject.SetActive(false);
            afterQuad.SceneObject.SetActive(true);
            SetWipeProgress(1f);
            FiberCtrl.Pool.Run(DoEndingFade(INSTANTANEOUS_SWIPE_FADE_DURATION));
            return;
        }
        var duration = GetSpeed(speedSetting);
        afterQuad.SceneObject.SetActive(true);
        // The wipe and the label fade run side by side with the same duration, so Done comes at
        // about the moment the second picture is whole. The first picture stays on beneath, as the
        // wipe uncovers the second only bit by bit.
        FiberCtrl.Pool.Run(DoWipeAnimation(duration));
        FiberCtrl.Pool.Run(DoEndingFade(duration));
    }
}
