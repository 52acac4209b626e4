/*
 * Dresses a component for one account kind and then plays its benefits. Animate finds the kind in
 * the authored list, sets icon and background, swaps the leading rings for transparent check marks
 * and runs the ring, scale and fade animations side by side.
 */
using CorvaneModules.AnimationComponents;
using CorvaneModules.BriskUi;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>Shows and animates one kind's benefits.</summary>
public interface IPlatformBenefitsComponentExtension
{
    IEnumerator Animate(string externalAccountType);
}

/// <inheritdoc cref="IPlatformBenefitsComponentExtension"/>
[Authored]
public sealed class PlatformBenefitsComponentExtension : Component, IPlatformBenefitsComponentExtension
{
    public AnimateScaleUIElement? scaleWidth;

    public AnimateScale? ringsAnimation;

    public List<SceneObject> rings = [];

    public List<UISprite> activeCheckMarks = [];

    public UISprite? icon;

    public UISprite? background;

    public List<PlatformBenefitUIInfo> platformBenefitInfos = [];

    public IEnumerator Animate(string externalAccountType)
    {
        // The first entry wins if a kind is listed twice; a kind without an entry leaves
        // everything as authored.
        if (
            platformBenefitInfos.FirstOrDefault(info => info.externalAccountType == externalAccountType) is not { } info
        )
            yield break;
        if (icon != null)
            icon.SpriteName = info.iconSpriteName;
        if (background != null)
            background.SpriteName = info.backgroundSpriteName;
        var checks = new List<UISprite>();
        // Stops at the smallest count: 3 benefits with 5 rings and 2 check marks swap only indexes
        // 0 and 1.
        for (var i = 0; i < info.benefits && i < rings.Count && i < activeCheckMarks.Count; i++)
        {
            rings[i].SetActive(false);
            activeCheckMarks[i].SceneObject.SetActive(true);
            activeCheckMarks[i].Alpha = 0;
            checks.Add(activeCheckMarks[i]);
        }
        yield return FiberHelper.RunParallel(
            ringsAnimation?.Play(Vector2.Zero) ?? Nothing(),
            scaleWidth?.Play(new(1.2f, 1)) ?? Nothing(),
            Fade(checks)
        );
    }

    private static IEnumerator Fade(List<UISprite> checks)
    {
        for (var elapsed = 0f; elapsed < 1; elapsed += Time.Delta)
        {
            foreach (var check in checks)
                check.Alpha = elapsed;
            yield return null;
        }
        // The loop ends before it can write 1: steps of 0.25 give 0, 0.25, 0.5 and 0.75.
        foreach (var check in checks)
            check.Alpha = 1;
    }

    /// <summary>
    /// Fills the place of an animation that is not set, so the parallel run gets a routine and not
    /// null.
    /// </summary>
    private static IEnumerator Nothing()
    {
        yield break;
    }
}
