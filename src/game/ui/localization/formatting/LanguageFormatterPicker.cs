namespace CorvaneModules.Localization;

/// <summary>Knows which formatters a language needs.</summary>
public interface ILanguageFormatterPicker
{
    void AddFormatter(ILanguageFormatter formatter);
    List<ILanguageFormatter> GetFormattersForLanguage(LanguageCode code);
}

/// <summary>Keeps language formatters in the order in which they were added.</summary>
public sealed class LanguageFormatterPicker : ILanguageFormatterPicker
{
    private readonly List<ILanguageFormatter> languageFormatters = [];

    public void AddFormatter(ILanguageFormatter formatter) => languageFormatters.Add(formatter);

    public List<ILanguageFormatter> GetFormattersForLanguage(LanguageCode code) =>
        languageFormatters.FindAll(formatter => formatter.DoesApplyToLanguage(code));
}
