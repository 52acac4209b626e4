using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.Boosters;

internal static class BoosterTexts
{
    public static string L(string text) => CorvaneModules.Localization.L.Get(text);
}

/// <summary>Stands over the board while the player chooses a booster's target, and says what the booster does.</summary>
[Authored]
public sealed class BoosterSelectionView : UIView
{
    private UILabel description = null!;

    private UISprite? icon = null;

    public void Initialize(Booster booster)
    {
        description.text = BoosterTexts.L(booster.MetaData.Description);
        if (icon != null)
            booster.MetaData.ConfigureSprite(icon);
    }
}
