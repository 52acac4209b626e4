/*
 * Fills the home's four labels and passes its two button clicks on as events. The view keeps no
 * counts of its own: Show overwrites each label with what the caller hands it, so the owner has to
 * call it again after a change.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>The lucky tree's home: the tokens held, each set's count of owned cards, and the lucky machine's pull.</summary>
public sealed class GachaMainView : UIView
{
    [Authored, Required]
    private UILabel tokensLabel = null!;

    [Authored, Required]
    private UILabel duplicatesLabel = null!;

    [Authored, Required]
    private UILabel setsLabel = null!;

    [Authored, Required]
    private UILabel pullLabel = null!;

    public event Action CloseClicked = () => { };

    public event Action PullClicked = () => { };

    public void CloseButtonClick(UIEvent e) => CloseClicked();

    public void PullButtonClick(UIEvent e) => PullClicked();

    public void Show(int tokens, int duplicates, IEnumerable<(string Name, int Owned, int Total)> sets, int price)
    {
        tokensLabel.text = L.FormatNumber(tokens);
        duplicatesLabel.text = L.FormatNumber(duplicates);
        // One line per set, in the order given: a set named Birds with 3 of its 9 cards owned
        // reads "Birds   3/9".
        setsLabel.text = string.Join("\n", sets.Select(set => $"{set.Name}   {set.Owned}/{set.Total}"));
        pullLabel.text = L.FormatNumber(price);
    }
}
