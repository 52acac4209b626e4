using CorvaneModules.BriskUi;
using CorvaneModules.CrossPromotion.AssetModelManifest;

namespace CorvaneModules.CrossPromotion.Hub;

/// <summary>
/// The garden's button of the maker's other games: a grid of their icons. It hides itself while no game's icon is on
/// the device, until the button is made again.
/// </summary>
public sealed class CorvaneHubMapButton : Component
{
    /// <summary>Where the icons' grid goes; the button itself without one.</summary>
    [Authored]
    public Transform? iconsPivot;

    private List<IHubGame> hubGames = [];
    private CorvaneHubMapButtonIconGrid? grid;

    public event Action OnButtonClicked = delegate { };

    public IReadOnlyList<IHubGame> HubGames => hubGames;

    public void Initialize(List<IHubGame> games, IViewFactory factory)
    {
        hubGames = games;
        if (games.Count < 1)
        {
            SceneObject.SetActive(false);
            return;
        }
        grid?.SceneObject.Destroy();
        var made = factory.CreateCorvaneHubMapButtonIconGrid();
        made.SetLayerRecursively(SceneObject.Layer);
        made.Transform.SetParent(iconsPivot ?? Transform, false);
        made.Transform.LocalPosition = new Vector3(0, 0, -5);
        grid = made.Require<CorvaneHubMapButtonIconGrid>();
        grid.Initialize(games);
        if (Get<UIButton>() is { } button)
        {
            button.Clicked -= Click;
            button.Clicked += Click;
        }
    }

    public void ReleaseIcons() => grid?.ReleaseIcons();

    private void Click(UIButton button) => OnButtonClicked();

    /// <summary>Bound to the template's tap area.</summary>
    public void OpenHub(UIEvent e) => OnButtonClicked();
}
