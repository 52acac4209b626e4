using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.GameCore.CrossPromotion.Assets;

/// <summary>The game's templates of cross promotion.</summary>
public interface IAssetsModel
{
    ButtonAreaButton GetHubButton();
}

/// <inheritdoc cref="IAssetsModel"/>
public sealed class AssetsModel : IAssetsModel
{
    public const string HubButtonPath = "CrossPromotion/HubButton";

    /// <summary>The template itself, for the map's button area to copy.</summary>
    public ButtonAreaButton GetHubButton() => Resources.Require<ButtonAreaButton>(HubButtonPath);
}
