/*
 * Hands out the views of one calendar period as new copies of the templates in its bundle, and the
 * two area buttons as the templates themselves. Each lookup goes through Template, which finds the
 * period's downloader in the bundle manager, opens the bundle from the cache and keeps both for
 * later calls. A null comes back while the period is not registered, its bundle is not cached or
 * the template is missing, so callers have to check.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.LevelCalendar;

/// <summary>A period's templates from its bundle; only asked while the bundle is cached.</summary>
public interface ILevelCalendarAssetFactory
{
    ILevelCalendarInfoView? CreateInfoView();

    ILevelCalendarPopupInfoView? CreatePopupInfoView();

    ILevelCalendarView? CreateLevelCalendarView();

    ISpecialGiftView? CreateSpecialGiftView();

    IVisualDay? CreateVisualDay();

    ILevelCalendarVisualGift? CreateVisualGift();

    /// <summary>The template itself: the button area makes the copy.</summary>
    ButtonAreaButton? GetSideMapButton();

    /// <inheritdoc cref="GetSideMapButton"/>
    ButtonAreaButton? GetLevelStartBadge();
}

/// <inheritdoc cref="ILevelCalendarAssetFactory"/>
public sealed class LevelCalendarAssetFactory(
    ILevelCalendarAssetBundleManager assetBundleManager,
    IViewAssetLinker viewAssetLinker,
    string periodId
) : ILevelCalendarAssetFactory
{
    private ILevelCalendarDownloader? downloader;
    private Bundle? bundle;

    public ILevelCalendarInfoView? CreateInfoView() => Create<LevelCalendarInfoView>("LevelCalendarInfoView");

    public ILevelCalendarPopupInfoView? CreatePopupInfoView() =>
        Create<LevelCalendarPopupInfoView>("LevelCalendarPopupInfoView");

    public ILevelCalendarView? CreateLevelCalendarView() => Create<LevelCalendarView>("LevelCalendarView");

    public ISpecialGiftView? CreateSpecialGiftView() => Create<SpecialGiftView>("SpecialGiftView");

    public IVisualDay? CreateVisualDay() => Create<VisualDay>("VisualDay");

    /// <summary>
    /// The gift component may sit on a child or on an inactive object of the copy, so the search
    /// covers both; the other views are looked up on the copy's root.
    /// </summary>
    public ILevelCalendarVisualGift? CreateVisualGift() =>
        Template("VisualGift") is { } template
            ? Orvelind.Engine.Template.Copy(template).GetInChildren<ILevelCalendarVisualGift>(includeInactive: true)
            : null;

    public ButtonAreaButton? GetSideMapButton() => Template("LevelCalendarSideButton")?.Get<ButtonAreaButton>();

    public ButtonAreaButton? GetLevelStartBadge() => Template("LevelCalendarLevelStartBadge")?.Get<ButtonAreaButton>();

    private T? Create<T>(string name)
        where T : Component => Template(name) is { } template ? Orvelind.Engine.Template.Copy(template).Get<T>() : null;

    /// <summary>Looked up by the name's last segment, in lower case, and relinked before use.</summary>
    private SceneObject? Template(string name)
    {
        // A period that is not registered yet is not remembered as missing: the next call asks the
        // manager again.
        downloader ??= assetBundleManager.GetCalendar(periodId);
        if (downloader is null)
            return null;
        // A live bundle is reused without asking the cache.
        if (bundle is null || !bundle.IsAlive())
        {
            if (!downloader.IsCached)
                return null;
            bundle = downloader.GetFromCache()?.assetBundle;
        }
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and "VisualDay" becomes
        // "visualday"; "Views/VisualDay" would give the same key.
        var key = name[(name.LastIndexOf('/') + 1)..].ToLowerInvariant();
        if (bundle?.Load<SceneObject>(key) is not { } template)
            return null;
        // Linked before any copy is made, so that copies start from the linked template. This runs
        // on each lookup.
        viewAssetLinker.LinkAssets(template);
        return template;
    }
}
