using CorvaneModules.Foundation;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.Teams;

/// <summary>The downloader of the team bundle, "TeamAssets", which every team screen is made from.</summary>
public sealed record TeamAssetBundlesSystem(IAssetsDownloader teamAssetsDownloader) : ISystem;
