/*
 * Loads the two boot view templates from the resources by path and hands out copies, so that
 * showing or closing a view leaves the loaded template as it was.
 */
namespace BootPresentation.Assets;

/// <summary>The templates of the first screen.</summary>
public interface IAssetsModel
{
    BootPresentationView CreateBootPresentationView();

    QuitGameFromBootView CreateQuitGameFromBootView();
}

/// <inheritdoc cref="IAssetsModel"/>
public sealed class AssetsModel : IAssetsModel
{
    public const string BootPresentationViewPath = "BootPresentation/BootPresentationView";
    public const string QuitGameFromBootViewPath = "BootPresentation/QuitGameFromBootView";

    public BootPresentationView CreateBootPresentationView() =>
        Template.Copy(Resources.Require<BootPresentationView>(BootPresentationViewPath));

    /// <summary>
    /// QuitGameFromBootController passes this method on uncalled, so the copy is made by the quit
    /// question.
    /// </summary>
    public QuitGameFromBootView CreateQuitGameFromBootView() =>
        Template.Copy(Resources.Require<QuitGameFromBootView>(QuitGameFromBootViewPath));
}
