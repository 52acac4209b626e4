using CorvaneModules.AssetModels;

namespace CorvaneModules.Gacha;

/// <summary>The templates of the downloaded bundle "gacha-system".</summary>
public interface IGachaSystemAssetModelAssetBundle
{
    GachaMainView? CreateGachaMainView();

    /// <summary>The home view's template itself, read from the bundle; null when the bundle lacks it.</summary>
    SceneObject? GetGachaMainViewTemplate();

    GachaSetView? CreateGachaSetView();
    GachaSetViewCard? CreateGachaSetViewCard();
    GachaInfoView? CreateGachaInfoView();
    IGachaRevealView? CreateGachaRevealView();
    GachaRevealViewCard? CreateGachaRevealViewCard();
    GachaEndView? CreateGachaEndView();
    IGachaIntroView? CreateGachaIntroView();

    /// <summary>The intro's template itself, read from the bundle; null when the bundle lacks it.</summary>
    SceneObject? GetGachaIntroViewTemplate();

    /// <summary>The template itself: the board's row makes the copies.</summary>
    CorvaneModules.DynamicContentAreas.AreaContentTemplate? CreateGachaGameBoardToken();

    /// <summary>The template itself: the start view makes the copies.</summary>
    GachaLevelStartBadge? CreateGachaLevelStartBadge();
    IGachaUpdateToPlayView? CreateGachaUpdateToPlayView();
    GachaQuitConsequencesDisplay? CreateGachaQuitConsequencesDisplay();

    bool HasAsset<T>(string subPath)
        where T : Component;
}

/// <summary>
/// The bundle's templates by path: a view is loaded, copied and its component found on the copy, the copy being the
/// caller's; a copy without the component is destroyed again and gives nothing. Only a template's file name counts
/// in the bundle, whatever its folder.
/// </summary>
public abstract class GachaSystemAssetModelAssetBundleBase : IGachaSystemAssetModelAssetBundle
{
    public const string TemplateExtension = ".yaml";
    public const string MainViewPath = "MainView/GachaMainView";
    public const string SetViewPath = "SetView/GachaSetView";
    public const string SetViewCardPath = "SetView/GachaSetViewCard";
    public const string InfoViewPath = "InfoView/GachaInfoView";
    public const string RevealViewPath = "RevealView/GachaRevealView";
    public const string RevealViewCardPath = "RevealView/GachaRevealViewCard";
    public const string EndViewPath = "EndView/GachaEndView";
    public const string IntroViewPath = "IntroView/GachaIntroView";
    public const string GameBoardTokenPath = "GameBoard/GachaGameBoardToken";
    public const string LevelStartBadgePath = "LevelStart/GachaLevelStartBadge";
    public const string UpdateToPlayViewPath = "UpdateToPlayView/GachaUpdateToPlayView";
    public const string QuitConsequencesDisplayPath = "QuitConsequencesView/GachaQuitConsequencesDisplay";

    protected abstract T? GetAsset<T>(string subPathWithExtension)
        where T : class;

    public GachaMainView? CreateGachaMainView() => Create<GachaMainView>(MainViewPath);

    public SceneObject? GetGachaMainViewTemplate() => GetAsset<SceneObject>(MainViewPath + TemplateExtension);

    public GachaSetView? CreateGachaSetView() => Create<GachaSetView>(SetViewPath);

    public GachaSetViewCard? CreateGachaSetViewCard() =>
        GetAsset<GachaSetViewCard>(SetViewCardPath + TemplateExtension) is { } template
            ? Template.Copy(template)
            : null;

    public GachaInfoView? CreateGachaInfoView() => Create<GachaInfoView>(InfoViewPath);

    public IGachaRevealView? CreateGachaRevealView() => Create<IGachaRevealView>(RevealViewPath);

    public GachaRevealViewCard? CreateGachaRevealViewCard() =>
        GetAsset<GachaRevealViewCard>(RevealViewCardPath + TemplateExtension) is { } template
            ? Template.Copy(template)
            : null;

    public GachaEndView? CreateGachaEndView() => Create<GachaEndView>(EndViewPath);

    public IGachaIntroView? CreateGachaIntroView() => Create<IGachaIntroView>(IntroViewPath);

    public SceneObject? GetGachaIntroViewTemplate() => GetAsset<SceneObject>(IntroViewPath + TemplateExtension);

    public CorvaneModules.DynamicContentAreas.AreaContentTemplate? CreateGachaGameBoardToken() =>
        GetAsset<CorvaneModules.DynamicContentAreas.AreaContentTemplate>(GameBoardTokenPath + TemplateExtension);

    public GachaLevelStartBadge? CreateGachaLevelStartBadge() =>
        GetAsset<GachaLevelStartBadge>(LevelStartBadgePath + TemplateExtension);

    public IGachaUpdateToPlayView? CreateGachaUpdateToPlayView() =>
        Create<IGachaUpdateToPlayView>(UpdateToPlayViewPath);

    public GachaQuitConsequencesDisplay? CreateGachaQuitConsequencesDisplay() =>
        Create<GachaQuitConsequencesDisplay>(QuitConsequencesDisplayPath);

    public bool HasAsset<T>(string subPath)
        where T : Component => GetAsset<T>(subPath + TemplateExtension) is not null;

    private T? Create<T>(string subPath)
        where T : class
    {
        if (GetAsset<SceneObject>(subPath + TemplateExtension) is not { } template)
            return null;
        var copy = Template.Copy(template);
        if (copy.Get<T>() is { } found)
            return found;
        copy.Destroy();
        throw new GachaSystemException($"The gacha's asset {subPath} lacks its {typeof(T).Name}");
    }
}

/// <summary>The model over the loaded bundle: every template it loads passes the view asset linker first.</summary>
public sealed class GachaSystemAssetModelAssetBundle(Bundle bundle, Action<SceneObject> templateModifier)
    : GachaSystemAssetModelAssetBundleBase
{
    protected override T? GetAsset<T>(string subPathWithExtension)
        where T : class => AssetLoader.GetAsset<T>(bundle, subPathWithExtension, templateModifier);
}
