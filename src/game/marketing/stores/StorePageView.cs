using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.JSON;
using CorvaneModules.Localization;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Web;

namespace CorvaneModules.AppStoreLauncher;

/// <inheritdoc/>
public sealed class StorePageViewer(IUIController uiController) : IStorePageViewer
{
    public const string TemplatePath = "StorePages/StorePageView";

    private StorePageView? shown;

    public bool IsShowing => shown is { } view && view.IsAlive() && view.IsActiveAndEnabled && !view.IsClosing;

    public void Show(string url)
    {
        var template =
            Resources.Load<StorePageView>(TemplatePath)
            ?? throw new InvalidOperationException("No view template at " + TemplatePath);
        shown = uiController.ShowView(template);
        shown.Show(url);
    }
}

/// <summary>
/// A game's page in the store, or the game's page of its social network, as the game's service keeps it: its name,
/// its icon and picture when it has them, its text, and a word that no store or network was reached.
/// </summary>
[Authored]
public sealed class StorePageView : UIView
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private UILabel title = null!;

    /// <summary>Says whose page it is: the store's or the social network's.</summary>
    private UILabel ribbon = null!;

    private UILabel text = null!;

    private UILabel note = null!;

    private UILabel status = null!;

    private UITextureQuad icon = null!;

    private UITextureQuad picture = null!;

    /// <summary>Stands for the game itself, whose page has no pictures of the sister games' kind.</summary>
    private SceneObject ownLogo = null!;

    [NotAuthored]
    private readonly List<Texture> loaded = [];

    [NotAuthored]
    private Fiber? loading;

    public void Show(string url)
    {
        Fiber.TerminateIfAble(loading);
        loading = new Fiber(Load(url));
    }

    public void CloseClicked(UIEvent e) => Close(0);

    protected override void ViewUnload() => Unload();

    // The viewer shows a copy of the template, which goes back to no pool and is only destroyed.
    protected override void OnDestroy() => Unload();

    private void Unload()
    {
        Fiber.TerminateIfAble(loading);
        foreach (var texture in loaded)
            texture.Unload();
        loaded.Clear();
    }

    private IEnumerator Load(string url)
    {
        (title.text, text.text, note.text) = ("", "", "");
        status.text = L.Get("Loading…");
        status.SceneObject.SetActive(true);
        foreach (var part in new[] { icon.SceneObject, picture.SceneObject, ownLogo })
            part.SetActive(false);
        var request = Send(url);
        yield return new Fiber.OnExit(request.Abort);
        yield return request;
        var page = request.Error is null ? JsonText.ParseTable(request.Text) : null;
        if (page?["returnCode"] is not (double and >= 0 or long and >= 0))
        {
            Log.Warning("AppStoreLauncher", () => $"{url} could not be shown: {request.Error ?? request.Text}");
            status.text = L.Get("The page could not be loaded. Please try again later.");
            yield break;
        }
        status.SceneObject.SetActive(false);
        title.text = page["title"] as string ?? "";
        ribbon.text = page["kind"] as string == "social" ? L.Get("Our page") : L.Get("Store");
        text.text = page["text"] as string ?? "";
        note.text = page["note"] as string ?? "";
        var (iconUrl, pictureUrl) = (page["icon"] as string, page["picture"] as string);
        ownLogo.SetActive(iconUrl == null && pictureUrl == null);
        yield return FiberHelper.RunParallel(LoadPicture(iconUrl, icon), LoadPicture(pictureUrl, picture));
    }

    private IEnumerator LoadPicture(string? url, UITextureQuad quad)
    {
        if (string.IsNullOrEmpty(url))
            yield break;
        var request = Send(url);
        yield return new Fiber.OnExit(request.Abort);
        yield return request;
        if (request.Error is not null || Texture.Decode(request.Bytes) is not { } texture)
            yield break;
        loaded.Add(texture);
        quad.SetTexture(texture);
        quad.SceneObject.SetActive(true);
    }

    /// <summary>
    /// With the patience set before it goes, as its first wait is counted from the sending. Whoever waits for it
    /// aborts it on exit: a view that closes first stops its routines, which run no finally.
    /// </summary>
    private static WebRequest Send(string url) => new WebRequest(url) { Timeout = Patience }.Send();
}
