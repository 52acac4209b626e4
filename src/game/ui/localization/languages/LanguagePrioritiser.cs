namespace CorvaneModules.Localization;

/// <summary>Orders the languages to try for a player: their own, its plain form, then English.</summary>
public static class LanguagePrioritiser
{
    public static List<LanguageCode> CreatePriorityList(LanguageCode desired) =>
        [.. new[] { desired, GetNonLocaleLanguageCode(desired), LocalizationConstants.DEFAULT_LANGUAGE }.Distinct()];

    public static LanguageCode GetNonLocaleLanguageCode(LanguageCode code)
    {
        var plain = LanguageCodeParser.ParseLanguageCodeString(code.ToString().Split('_')[0]);
        return plain == LanguageCode.N ? code : plain;
    }
}
