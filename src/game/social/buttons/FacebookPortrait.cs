/*
 * Loads a friend's picture on a single fiber, so a new load or a reset ends the one before. The
 * routine tries the Facebook id first and the url second, each only when it is not empty, and
 * hides the spinner after both. Given both, a picture from the url replaces the one from the id. A
 * load that yields no texture leaves the present picture in place.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.FacebookPortraits;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.Social;

/// <summary>A Facebook friend's picture: a default one at first, a spinner while it loads, then the portrait.</summary>
public sealed class FacebookPortrait : Component
{
    [Authored]
    private Texture? defaultTexture = null;

    [Authored]
    private UITextureQuad portrait = null!;

    [Authored]
    private SceneObject progress = null!;

    private readonly Fiber fiber = new();
    private string? lastLoadFacebookId;

    public void Load(IPortraitLoader portraitLoader, string? facebookId, string? url)
    {
        // Set before the routine starts, because the id callback compares its own id with this
        // one: after a Load for A and then for B, a late picture for A is dropped.
        lastLoadFacebookId = facebookId;
        fiber.Terminate();
        fiber.Start(LoadRoutine(portraitLoader, facebookId, url));
    }

    public void SetTexture(Texture? texture) => portrait.SetTexture(texture);

    public void Reset()
    {
        fiber.Terminate();
        // The terminated routine never reaches its last step, so the spinner is hidden here.
        progress.SetActive(false);
        ShowDefault();
    }

    protected override void OnCreate() => ShowDefault();

    protected override void OnEnable() => progress.SetActive(false);

    protected override void OnDestroy() => fiber.Terminate();

    private void ShowDefault()
    {
        if (defaultTexture is not null)
            SetTexture(defaultTexture);
    }

    private IEnumerator LoadRoutine(IPortraitLoader portraitLoader, string? facebookId, string? url)
    {
        progress.SetActive(true);
        if (!string.IsNullOrEmpty(facebookId))
            yield return portraitLoader.LoadPortrait(
                facebookId,
                (_, texture) =>
                {
                    // A later request for another friend wins over this one.
                    if (texture is not null && facebookId == lastLoadFacebookId)
                        Show(texture);
                }
            );
        if (!string.IsNullOrEmpty(url))
            yield return portraitLoader.LoadPortraitUrl(
                url,
                (_, texture) =>
                {
                    if (texture is not null)
                        Show(texture);
                }
            );
        // The spinner may have been destroyed while the loads were under way.
        if (progress.IsAlive())
            progress.SetActive(false);
    }

    private void Show(Texture texture)
    {
        SetTexture(texture);
        portrait.Color = Color.White;
    }
}
