/*
 * Hands out the piggy bank's banner, map button and views from its bundle. Each public method of
 * AssetModelBase passes a path to GetAsset, which AssetModel answers through AssetLoader, giving
 * the loader the template callback with every load. The Create methods return an instance made
 * with Template.Copy, while the map button comes back uncopied.
 */
using CorvaneModules.AssetModels;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>The piggy bank's four assets, out of its downloaded bundle.</summary>
public interface IAssetModel
{
    PiggyBankAftermathBanner CreatePiggyBankAftermathBanner();

    /// <summary>The template itself: the button area makes the instances.</summary>
    PiggyBankMapButton GetPiggyBankMapButton();

    IPiggyBankTutorialView CreatePiggyBankTutorialView();
    IPiggyBankView CreatePiggyBankView();
}

/// <inheritdoc/>
public abstract class AssetModelBase : IAssetModel
{
    public const string AftermathBannerPath = "UI/PiggyBankAftermathBanner.yaml";
    public const string MapButtonPath = "UI/PiggyBankMapButton.yaml";
    public const string TutorialViewPath = "Views/PiggyBankTutorialView.yaml";
    public const string ViewPath = "Views/PiggyBankView.yaml";

    public PiggyBankAftermathBanner CreatePiggyBankAftermathBanner() =>
        Template.Copy(GetAsset<PiggyBankAftermathBanner>(AftermathBannerPath));

    public PiggyBankMapButton GetPiggyBankMapButton() => GetAsset<PiggyBankMapButton>(MapButtonPath);

    /// <summary>
    /// The view is known only by its interface, so the asset loads as a SceneObject and the
    /// implementation is looked up on the copy. Looking it up on the template would hand out the
    /// template's own view.
    /// </summary>
    public IPiggyBankTutorialView CreatePiggyBankTutorialView() =>
        TypeQuery.FindImplementationOfTypeOnAsset<IPiggyBankTutorialView>(
            Template.Copy(GetAsset<SceneObject>(TutorialViewPath))
        );

    public IPiggyBankView CreatePiggyBankView() =>
        TypeQuery.FindImplementationOfTypeOnAsset<IPiggyBankView>(Template.Copy(GetAsset<SceneObject>(ViewPath)));

    /// <summary>
    /// Must return an asset or throw, since the callers copy the result without testing it.
    /// </summary>
    protected abstract T GetAsset<T>(string subPath)
        where T : class;
}

/// <inheritdoc/>
public sealed class AssetModel(Bundle bundle, Action<SceneObject> templateModifierCallback) : AssetModelBase
{
    protected override T GetAsset<T>(string subPath) =>
        AssetLoader.GetAsset<T>(bundle, subPath, templateModifierCallback)
        ?? throw new InvalidDataException($"The piggy bank's asset {subPath} lacks its {typeof(T).Name}");

    public T GetAssetImplementingType<T>(string subPath)
        where T : class => AssetLoader.GetAssetImplementingType<T>(bundle, subPath, templateModifierCallback);
}
