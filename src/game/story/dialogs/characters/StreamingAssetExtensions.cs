using System.Diagnostics.CodeAnalysis;
using CorvaneModules.GameCore.StreamingAssets;

namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>Small questions that the dialog asks of its optional pictures.</summary>
public static class StreamingAssetExtensions
{
    /// <summary>The asset exists and names something to load.</summary>
    public static bool IsSet([NotNullWhen(true)] this IStreamingAsset? asset) => asset is { Source.IsValid: true };

    public static string? SourceGuid(this IStreamingAsset? asset) => asset?.Source.Guid;
}
