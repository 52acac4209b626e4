/*
 * Shows a booster's title, description, picture and the amount given, with an optional tip on
 * where to find it. It grants nothing and doesn't close itself: a tap raises Clicked, and
 * BoosterUnlockController waits for that before it gives the boosters.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.GameCore.Boosters;

/// <summary>Presents a booster that has just unlocked, and the number given.</summary>
[Authored]
public sealed class BoosterUnlockedView : UIView
{
    private UILabel nameLabel = null!;

    private UILabel descriptionLabel = null!;

    private UILabel amountLabel = null!;

    private UISprite sprite = null!;

    private UILabel? tutorialLabel = null;

    /// <summary>
    /// Starts with an empty handler, so OnClicked can raise it with no subscriber.
    /// </summary>
    public event Action Clicked = delegate { };

    public void Initialize(Booster booster, int amount)
    {
        nameLabel.text = BoosterTexts.L(booster.MetaData.Title);
        descriptionLabel.text = BoosterTexts.L(booster.MetaData.Description);
        amountLabel.text = "x" + L.FormatNumber(amount);
        booster.MetaData.ConfigureSprite(sprite);
        tutorialLabel?.text = BoosterTexts.L(BoosterTutorialTexts.WhereToFind(booster));
    }

    public void OnClicked(UIEvent e) => Clicked();
}
