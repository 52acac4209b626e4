using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.TeamBanners;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IEditView"/>
public sealed class EditView : UIView, IEditView
{
    private const string DescriptionField = "Description";

    [Authored, Required]
    public UILabel teamNameLabel = null!;

    [Authored, Required]
    public InputFieldsForm teamEditForm = null!;

    [Authored, Required]
    public ArrowSelectionWidget teamTypeInput = null!;

    [Authored, Required]
    public ArrowSelectionWidget requiredLevelInput = null!;

    [Authored, Required]
    public UISprite bannerSprite = null!;

    [Authored, Required]
    public UIGridPanel bannerGrid = null!;

    private readonly List<(string Id, BannerCellWidget Cell)> cells = [];

    public event Action TeamTypeToggled = delegate { };
    public event Action RequiredLevelIncreased = delegate { };
    public event Action RequiredLevelDecreased = delegate { };
    public event Action<string> ChangeBannerPressed = delegate { };
    public event Action SavePressed = delegate { };
    public event Action ClosePressed = delegate { };

    public void Initialize(IReadOnlyList<IBanner> banners, Func<BannerCellWidget> newCell)
    {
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

    public void SetTeamName(string teamName) => teamNameLabel.text = teamName;

    public void SetTeamDescription(string description) =>
        teamEditForm.SetFieldValues(new Dictionary<string, string> { [DescriptionField] = description });

    public string GetTypedDescription() =>
        teamEditForm.IsInputValid() && teamEditForm.GetValues().TryGetValue(DescriptionField, out var value)
            ? value
            : "";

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

    public void ToggleTeamType(UIEvent? uiEvent) => TeamTypeToggled();

    public void IncreaseRequiredLevel(UIEvent? uiEvent) => RequiredLevelIncreased();

    public void DecreaseRequiredLevel(UIEvent? uiEvent) => RequiredLevelDecreased();

    public void Save(UIEvent? uiEvent) => SavePressed();

    public void CloseClicked() => ClosePressed();
}
