/*
 * Loads the aftermath's two view templates from resources by fixed paths, which must match where
 * the assets lie.
 */
namespace CorvaneModules.GameCore.AftermathForRureze.Assets;

/// <summary>The templates of the aftermath.</summary>
public interface IAssetsModel
{
    AftermathView GetAftermathView();

    AftermathResultView CreateAftermathResultView();
}

/// <inheritdoc/>
public sealed class AssetsModel : IAssetsModel
{
    public const string AftermathViewPath = "Aftermath/AftermathView";
    public const string AftermathResultViewPath = "Aftermath/AftermathResultView";

    /// <summary>
    /// Returns the loaded template itself, not a copy, unlike CreateAftermathResultView, whose
    /// caller gets an instance of its own.
    /// </summary>
    public AftermathView GetAftermathView() => Resources.Require<AftermathView>(AftermathViewPath);

    public AftermathResultView CreateAftermathResultView() =>
        Template.Copy(Resources.Require<AftermathResultView>(AftermathResultViewPath));
}
