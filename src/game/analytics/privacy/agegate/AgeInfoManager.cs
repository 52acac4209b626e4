using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.SystemInformation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.AgeInfo;

/// <summary>Tells the first-time funnel when the consent view shows and when consent is given.</summary>
public interface IAgeInfoManager
{
    event Action OnConsentViewShown;
    event Action OnConsentViewClosed;
}

/// <summary>
/// Asks a player in a listed country to accept the terms, or to give an age of at least the country's threshold,
/// once per installation.
/// </summary>
public sealed class AgeInfoManager(
    AgeInfoManager.IDataProvider dataProvider,
    IUIViewManager viewManager,
    IAnalytics analytics
) : IAgeInfoManager
{
    private const string CollectedKey = "age_info_collected";

    // Nothing of the game may show behind the gate.
    private static readonly Color Backdrop = new(0.55f, 0.8f, 0.42f);

    public event Action OnConsentViewShown = delegate { };
    public event Action OnConsentViewClosed = delegate { };

    /// <summary>The configuration, and what to tell a player who is too young.</summary>
    public interface IDataProvider
    {
        AgeInfoConfig Config { get; }

        void ShowInvalidAgeView(int ageThreshold);
    }

    public bool UserHasConsented
    {
        get => CorvanePlayerPrefs.GetBool(CollectedKey);
        set
        {
            CorvanePlayerPrefs.SetBool(CollectedKey, value);
            CorvanePlayerPrefs.Save();
        }
    }

    public CountryConsentRequirement? GetCountryConsentRequirement()
    {
        var country = SystemInfoHelper.GetLocaleCountryCode();
        return dataProvider.Config.countryFilter?.CountryConsentRequirements.Find(requirement =>
            requirement.CountryCode == country
        );
    }

    public bool DoesCountryRequireConsent() => GetCountryConsentRequirement() is not null;

    public bool DoesCountryRequireAgeInput() => GetCountryConsentRequirement()?.RequireAge == true;

    public int GetAgeThreshold() =>
        GetCountryConsentRequirement() is { RequireAge: true } requirement ? requirement.AgeThreshold : 0;

    public bool ShouldShowPopup() => dataProvider.Config.isActive && !UserHasConsented && DoesCountryRequireConsent();

    public IEnumerator TryShowPopup()
    {
        if (!ShouldShowPopup())
            yield break;
        var requireAge = DoesCountryRequireAgeInput();
        UIViewManager.UIViewState state = requireAge
            ? viewManager.ShowView<AgeInfoView>(dataProvider)
            : viewManager.ShowView<UserConsentView>(dataProvider);
        // The boot keeps the screen covered until its first screen; the gate comes before that, so it lifts the cover.
        var cover = viewManager as UIViewManager;
        var covered = cover?.FrontFill ?? 0;
        if (cover is not null)
            cover.FrontFill = 0;
        OnConsentViewShown();
        var view = (UserConsentView)state.View;
        // The layer and its camera may come a frame after the view, and its show animation puts the camera's own
        // settings back when it ends; so the backdrop is laid each frame, and the camera's settings restored after.
        Camera? camera = null;
        (ClearMode, Color) drawn = default;
        var waiting = state.WaitForClose();
        while (true)
        {
            if (camera is null && view.ViewCamera is { } found)
                (camera, drawn) = (found, (found.Clear, found.BackgroundColor));
            if (camera is not null)
                (camera.Clear, camera.BackgroundColor) = (ClearMode.Color, Backdrop);
            if (!waiting.MoveNext())
                break;
            yield return waiting.Current;
        }
        if (camera is not null && camera.IsAlive())
            (camera.Clear, camera.BackgroundColor) = drawn;
        if (cover is not null)
            cover.FrontFill = covered;

        var age = state.ClosingResult is int given ? given : 0;
        if (requireAge && age < GetAgeThreshold())
            yield break;
        UserHasConsented = true;
        analytics.LogEvent(new AgeInfoAnalytics.UserConsentEvent(view.GetViewName(), age));
        OnConsentViewClosed();
    }
}
