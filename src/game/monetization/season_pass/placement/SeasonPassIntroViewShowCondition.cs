namespace CorvaneModules.SeasonPass;

public interface ISeasonPassIntroViewShowCondition
{
    bool CanShowIntroViewThisSeason();
    void MarkIntroViewAsShownThisSeason();
}

/// <summary>The season's introduction comes once a season; the main view shown first stands in for it.</summary>
public sealed class SeasonPassIntroViewShowCondition(ISeasonPassActivation seasonPassActivation)
    : ISeasonPassIntroViewShowCondition
{
    public bool CanShowIntroViewThisSeason() =>
        seasonPassActivation.GetInstanceCustomData() is { HasSeenIntroView: false };

    public void MarkIntroViewAsShownThisSeason()
    {
        if (seasonPassActivation.GetInstanceCustomData() is { } data)
            data.HasSeenIntroView = true;
    }
}
