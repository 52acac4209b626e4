namespace CorvaneModules.Localization;

/// <summary>What localization needs to know about the running application.</summary>
public interface IApplicationQuery
{
    bool isPlaying { get; }
    bool isEditor { get; }
    SystemLanguage systemLanguage { get; }
}

/// <summary>Answers from the engine.</summary>
public sealed class ApplicationQuery : IApplicationQuery
{
    public bool isPlaying => true;
    public bool isEditor => false;
    public SystemLanguage systemLanguage => SystemLocale.Language;
}
