namespace CorvaneModules.Surveys;

/// <summary>The text of a survey text to show the player.</summary>
public interface ILocalizedStringInfoGetter
{
    string GetLocalizedString(LocalizedString? localizedString);
}
