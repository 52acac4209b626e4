using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ITeamCreationTabContent"/>
public sealed class TeamCreationTabContent : TabContentBase, ITeamCreationTabContent
{
    private const string NameField = "Name";
    private const string DescriptionField = "Description";

    [Authored, Required]
    public UISprite bannerSprite = null!;

    [Authored, Required]
    public InputFieldsForm teamCreationForm = null!;

    [Authored, Required]
    public ArrowSelectionWidget teamTypeInput = null!;

    [Authored, Required]
    public ArrowSelectionWidget requiredLevelInput = null!;

    [Authored, Required]
    public CreateButton createButton = null!;

    [Authored, Required]
    public UIGridPanel bannerGrid = null!;

    private readonly List<(string Id, BannerCellWidget Cell)> cells = [];

    public event Action CreateTeamPressed = delegate { };
    public event Action TeamTypeToggled = delegate { };
    public event Action RequiredLevelIncreased = delegate { };
    public event Action RequiredLevelDecreased = delegate { };
    public event Action<string> ChangeBannerPressed = delegate { };
    public event Action InputChanged = delegate { };

    /// <summary>Fills the banner picker, one cell a banner.</summary>
    public void Initialize(IReadOnlyList<IBanner> banners, Func<BannerCellWidget> newCell)
    {
        teamCreationForm.InputChanged += OnInputChanged;
        bannerGrid.BeginAdding();
        foreach (var banner in banners)
        {
            var cell = newCell();
            cell.banner.Atlas = banner.Atlas;
            cell.banner.SpriteName = banner.Sprite?.name ?? "";
            var id = banner.Id;
            cell.Pressed += () => ChangeBannerPressed(id);
            cells.Add((id, cell));
            if (cell.Element is { } element)
                bannerGrid.AddToContent(element);
        }
        bannerGrid.ArrangeItems();
    }

    protected override void OnDestroy()
    {
        teamCreationForm.InputChanged -= OnInputChanged;
        base.OnDestroy();
    }

    public string GetTypedName() => Field(NameField);

    public string GetTypedDescription() => Field(DescriptionField);

    private string Field(string id) =>
        teamCreationForm.IsInputValid(id) && teamCreationForm.GetValues().TryGetValue(id, out var value) ? value : "";

    public void SetTeamType(bool isTeamClosed) =>
        teamTypeInput.SetLabel(isTeamClosed ? L.Get("Closed") : L.Get("Open"));

    public void SetRequiredLevel(int requiredLevel) =>
        requiredLevelInput.SetLabel(string.Format(CultureInfo.InvariantCulture, L.Get("Level {0}"), requiredLevel));

    public void SetBanner(IBanner banner)
    {
        bannerSprite.Atlas = banner.Atlas;
        bannerSprite.SpriteName = banner.Sprite?.name ?? "";
        foreach (var (id, cell) in cells)
            cell.Select(id == banner.Id);
    }

    public void SetCreationCost(int cost) => createButton.SetCost(cost);

    public void EnableCreateButton() => createButton.SetDefault();

    public void DisableCreateButton() => createButton.SetGrayed();

    private void OnInputChanged(string text) => InputChanged();

    /// <summary>Bound to the create button, grayed or not.</summary>
    public void Confirm(UIEvent? uiEvent) => CreateTeamPressed();

    public void ToggleTeamType(UIEvent? uiEvent) => TeamTypeToggled();

    public void IncreaseRequiredLevel(UIEvent? uiEvent) => RequiredLevelIncreased();

    public void DecreaseRequiredLevel(UIEvent? uiEvent) => RequiredLevelDecreased();
}
