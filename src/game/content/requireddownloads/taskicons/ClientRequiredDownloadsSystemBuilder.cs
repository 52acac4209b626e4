/*
 * Wires the task icons into the game's own system: Build makes a RequiredTaskIconDownloads and
 * hands it out as a plain IRequiredDownloads. No database is loaded until that source is asked
 * about a chapter.
 */
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeRequiredDownloads;

namespace Moravel.RequiredDownloads;

/// <summary>The game's own source of required downloads.</summary>
public sealed record ClientRequiredDownloadsSystem(IRequiredDownloads RequiredTaskIconDownloads) : ISystem;

/// <summary>Builds the task icons' source.</summary>
public sealed class ClientRequiredDownloadsSystemBuilder(IDownloadController controller, IRurezeAssetLoader assetLoader)
    : SystemBuilder<ClientRequiredDownloadsSystem>
{
    public override ClientRequiredDownloadsSystem Build() =>
        new(new RequiredTaskIconDownloads(assetLoader, controller));
}
