using CorvaneModules.AssetModels;
using CorvaneModules.BriskUi;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The views that both variants show, from the feature's bundle; <c>Create</c> gives a copy the caller
/// owns, <c>Get</c> the template itself.</summary>
public interface IAttemptsTournamentAssetBundleModel
{
    IAttemptsTournamentInfoView CreateAttemptsTournamentInfoView();

    /// <summary>Reads the info view's template out of the bundle now, so that a later frame only copies it, and starts
    /// drawing the glyphs of its texts.</summary>
    void LoadAttemptsTournamentInfoView();

    /// <summary>Copies the info view now, inactive, for the next <see cref="CreateAttemptsTournamentInfoView"/>.</summary>
    void PrepareAttemptsTournamentInfoView();

    /// <summary>The map view without tiers, of the end-of-content variant.</summary>
    IAttemptsTournamentMapView CreateAttemptsTournamentMapView();

    AttemptsTournamentConsequenceDisplay CreateAttemptsTournamentConsequenceDisplay();

    IAttemptsTournamentEndView CreateAttemptsTournamentEndView();

    IAttemptsTournamentStartView CreateAttemptsTournamentStartView();

    /// <summary>The template of the board's rows; the list makes its own copies.</summary>
    AttemptsTournamentLeaderboardItem GetAttemptsTournamentLeaderboardItem();
}

/// <summary>
/// What every model over the tournament's bundle does alike: find an asset by its file name, let the linker put back
/// what the bundle left out, and copy it or hand out the template. A model of a kind names its assets; the concrete
/// model says how the two primitives reach the bundle.
/// </summary>
public abstract class AttemptsTournamentBundleAssets
{
    public const string TemplateExtension = ".yaml";

    protected abstract T GetAsset<T>(string path)
        where T : class;

    protected abstract T GetAssetImplementingType<T>(string path)
        where T : class;

    /// <summary>The template itself, or its component <typeparamref name="T"/>.</summary>
    protected T Get<T>(string name)
        where T : class =>
        GetAsset<T>(name + TemplateExtension)
        ?? throw new InvalidDataException("Null object loaded from asset bundle : " + name);

    /// <summary>A copy of the template, and the copy's component <typeparamref name="T"/>.</summary>
    protected T Copy<T>(string name)
        where T : Component => Template.Copy(Get<T>(name));

    /// <summary>A copy of the template, and what implements the view interface <typeparamref name="T"/> on the copy.</summary>
    protected T CopyImplementing<T>(string name)
        where T : class =>
        TypeQuery.FindImplementationOfTypeOnTemplate<T>(Template.Copy(TemplateImplementing<T>(name)));

    /// <summary>Copies the template now, inactive, for the next <see cref="CopyImplementing{T}"/> of it.</summary>
    protected void PrepareCopyImplementing<T>(string name)
        where T : class => Template.PrepareCopy(TemplateImplementing<T>(name));

    /// <summary>Reads the template now, linked, so that a later <see cref="PrepareCopyImplementing{T}"/> only copies it,
    /// and starts on other threads what its first copy reads by reflection and the glyphs of its authored texts.</summary>
    protected void LoadImplementing<T>(string name)
        where T : class => ViewReadying.StartAhead(TemplateImplementing<T>(name));

    private SceneObject TemplateImplementing<T>(string name)
        where T : class =>
        GetAssetImplementingType<T>(name + TemplateExtension) is Component template
            ? template.SceneObject
            : throw new InvalidDataException("Asset does not implement interface " + typeof(T).FullName);
}

/// <summary>The loading primitives over one opened bundle, with the linker run on every template loaded.</summary>
public sealed record AttemptsTournamentOpenedBundle(Bundle Bundle, Action<SceneObject> TemplateModifier)
{
    public T GetAsset<T>(string path)
        where T : class =>
        AssetLoader.GetAsset<T>(Bundle, path, TemplateModifier)
        ?? throw new InvalidDataException(
            "Null object loaded from asset bundle : " + Path.GetFileNameWithoutExtension(path)
        );

    public T GetAssetImplementingType<T>(string path)
        where T : class
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return Bundle.Load<EngineObject>(name) is null
            ? throw new InvalidDataException("Null object loaded from asset bundle : " + name)
            : AssetLoader.GetAssetImplementingType<T>(Bundle, path, TemplateModifier);
    }
}

/// <inheritdoc cref="IAttemptsTournamentAssetBundleModel"/>
public abstract class AttemptsTournamentAssetBundleModelBase
    : AttemptsTournamentBundleAssets,
        IAttemptsTournamentAssetBundleModel
{
    public IAttemptsTournamentInfoView CreateAttemptsTournamentInfoView() =>
        CopyImplementing<IAttemptsTournamentInfoView>("AttemptsTournamentInfoView");

    public void LoadAttemptsTournamentInfoView() =>
        LoadImplementing<IAttemptsTournamentInfoView>("AttemptsTournamentInfoView");

    public void PrepareAttemptsTournamentInfoView() =>
        PrepareCopyImplementing<IAttemptsTournamentInfoView>("AttemptsTournamentInfoView");

    public IAttemptsTournamentMapView CreateAttemptsTournamentMapView() =>
        CopyImplementing<IAttemptsTournamentMapView>("AttemptsTournamentMapView");

    public AttemptsTournamentConsequenceDisplay CreateAttemptsTournamentConsequenceDisplay() =>
        Copy<AttemptsTournamentConsequenceDisplay>("AttemptsTournamentConsequenceDisplay");

    public IAttemptsTournamentEndView CreateAttemptsTournamentEndView() =>
        CopyImplementing<IAttemptsTournamentEndView>("AttemptsTournamentEndView");

    public IAttemptsTournamentStartView CreateAttemptsTournamentStartView() =>
        CopyImplementing<IAttemptsTournamentStartView>("AttemptsTournamentStartView");

    public AttemptsTournamentLeaderboardItem GetAttemptsTournamentLeaderboardItem() =>
        Get<AttemptsTournamentLeaderboardItem>("AttemptsTournamentLeaderboardItem");
}

/// <summary>The shared views' model over one opened bundle.</summary>
public sealed class AttemptsTournamentAssetBundleModel(AttemptsTournamentOpenedBundle opened)
    : AttemptsTournamentAssetBundleModelBase
{
    protected override T GetAsset<T>(string path) => opened.GetAsset<T>(path);

    protected override T GetAssetImplementingType<T>(string path) => opened.GetAssetImplementingType<T>(path);
}
