using System.Runtime.CompilerServices;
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
/// <remarks>Each operation reaches the template that its name names after its verb: <c>CreateAttemptsTournamentEndView</c>
/// copies "AttemptsTournamentEndView".</remarks>
/// <param name="opened">The bundle, opened.</param>
public abstract class AttemptsTournamentBundleAssets(AttemptsTournamentOpenedBundle opened)
{
    public const string TemplateExtension = ".yaml";

    /// <summary>The verbs that begin the operations' names.</summary>
    private static readonly string[] Verbs = ["Create", "Get", "Load", "Prepare", "Ready"];

    /// <summary>The template that an operation reaches: its name after the verb that begins it.</summary>
    public static string TemplateOf(string operation) =>
        Verbs.FirstOrDefault(verb => operation.StartsWith(verb, StringComparison.Ordinal)) is { } verb
        && operation.Length > verb.Length
            ? operation[verb.Length..]
            : throw new ArgumentException($"'{operation}' names no template", nameof(operation));

    /// <summary>The calling operation's template itself, or its component <typeparamref name="T"/>.</summary>
    protected T Get<T>([CallerMemberName] string operation = "")
        where T : class => opened.GetAsset<T>(TemplateOf(operation) + TemplateExtension);

    /// <summary>A copy of the calling operation's template, and the copy's component <typeparamref name="T"/>.</summary>
    protected T Copy<T>([CallerMemberName] string operation = "")
        where T : Component => Template.Copy(Get<T>(operation));

    /// <summary>A copy of the calling operation's template, and what implements the view interface
    /// <typeparamref name="T"/> on the copy.</summary>
    protected T CopyImplementing<T>([CallerMemberName] string operation = "")
        where T : class =>
        TypeQuery.FindImplementationOfTypeOnTemplate<T>(Template.Copy(TemplateImplementing<T>(operation)));

    /// <summary>Copies the calling operation's template now, inactive, for the next <see cref="CopyImplementing{T}"/>
    /// of it.</summary>
    protected void PrepareCopyImplementing<T>([CallerMemberName] string operation = "")
        where T : class => Template.PrepareCopy(TemplateImplementing<T>(operation));

    /// <summary>Reads the calling operation's template now, linked, so that a later
    /// <see cref="PrepareCopyImplementing{T}"/> only copies it, and starts on other threads what its first copy reads
    /// by reflection and the glyphs of its authored texts.</summary>
    protected void LoadImplementing<T>([CallerMemberName] string operation = "")
        where T : class => ViewReadying.StartAhead(TemplateImplementing<T>(operation));

    private SceneObject TemplateImplementing<T>(string operation)
        where T : class =>
        opened.GetAssetImplementingType<T>(TemplateOf(operation) + TemplateExtension) is Component template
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
public abstract class AttemptsTournamentAssetBundleModelBase(AttemptsTournamentOpenedBundle opened)
    : AttemptsTournamentBundleAssets(opened),
        IAttemptsTournamentAssetBundleModel
{
    public IAttemptsTournamentInfoView CreateAttemptsTournamentInfoView() =>
        CopyImplementing<IAttemptsTournamentInfoView>();

    public void LoadAttemptsTournamentInfoView() => LoadImplementing<IAttemptsTournamentInfoView>();

    public void PrepareAttemptsTournamentInfoView() => PrepareCopyImplementing<IAttemptsTournamentInfoView>();

    public IAttemptsTournamentMapView CreateAttemptsTournamentMapView() =>
        CopyImplementing<IAttemptsTournamentMapView>();

    public AttemptsTournamentConsequenceDisplay CreateAttemptsTournamentConsequenceDisplay() =>
        Copy<AttemptsTournamentConsequenceDisplay>();

    public IAttemptsTournamentEndView CreateAttemptsTournamentEndView() =>
        CopyImplementing<IAttemptsTournamentEndView>();

    public IAttemptsTournamentStartView CreateAttemptsTournamentStartView() =>
        CopyImplementing<IAttemptsTournamentStartView>();

    public AttemptsTournamentLeaderboardItem GetAttemptsTournamentLeaderboardItem() =>
        Get<AttemptsTournamentLeaderboardItem>();
}

/// <summary>The shared views' model over one opened bundle.</summary>
public sealed class AttemptsTournamentAssetBundleModel(AttemptsTournamentOpenedBundle opened)
    : AttemptsTournamentAssetBundleModelBase(opened);
