using CorvaneModules.BriskUi;

namespace CorvaneModules.Gacha;

/// <summary>
/// A pull's cards, face down in rows of three: a tap turns one, a tap on the rest turns them all, and once every card
/// shows, a tap sends them home. The labels say which of these a tap does.
/// </summary>
public sealed class GachaRevealView : UIView
{
    public const int NUMBER_OF_COLUMNS = 3;

    [Authored, Required]
    private Transform cardsPivot = null!;

    [Authored, Required]
    private List<GachaCard> cardsTemplates = [];

    [Authored, Required]
    private SceneObject tapToRevealLabel = null!;

    [Authored, Required]
    private SceneObject tapToClaimLabel = null!;

    [Authored, Required]
    private SceneObject youReceivedLabel = null!;

    [Authored, Required]
    private SceneObject dim = null!;

    [Authored, Required]
    private SceneObject rays = null!;

    [Authored]
    private float cardSpacingX = 150;

    [Authored]
    private float cardSpacingY = 200;

    public event Action BackgroundClicked = () => { };

    public event Action<int> CardClicked = _ => { };

    public void OnBackgroundClicked(UIEvent e) => BackgroundClicked();

    /// <summary>A card of the rarity's template, at its place in the rows; its index comes back with its taps.</summary>
    public GachaCard AddCard(CardRarityEnum rarity, int index, int count)
    {
        var template = cardsTemplates[Math.Clamp((int)rarity - 1, 0, cardsTemplates.Count - 1)];
        var card = Template.Copy(template, cardsPivot);
        var rows = (count + NUMBER_OF_COLUMNS - 1) / NUMBER_OF_COLUMNS;
        var row = index / NUMBER_OF_COLUMNS;
        var inRow = Math.Min(NUMBER_OF_COLUMNS, count - row * NUMBER_OF_COLUMNS);
        var column = index % NUMBER_OF_COLUMNS;
        card.SceneObject.Transform.LocalPosition = new Vector3(
            (column - (inRow - 1) / 2f) * cardSpacingX,
            ((rows - 1) / 2f - row) * cardSpacingY,
            0
        );
        card.SceneObject.SetActive(true);
        if (card.SceneObject.Get<UIButton>() is { } button)
            button.Clicked += _ => CardClicked(index);
        return card;
    }

    public void ToggleLabels(bool allRevealed)
    {
        tapToRevealLabel.SetActive(!allRevealed);
        tapToClaimLabel.SetActive(allRevealed);
        youReceivedLabel.SetActive(allRevealed);
    }

    /// <summary>The cards leave for home: the dimming and the light go, and the home view shows beneath.</summary>
    public void HideLabels()
    {
        dim.SetActive(false);
        rays.SetActive(false);
        tapToRevealLabel.SetActive(false);
        tapToClaimLabel.SetActive(false);
        youReceivedLabel.SetActive(false);
    }
}
