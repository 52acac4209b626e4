/*
 * Maps each end-of-content view and timer to a resource path and hands out a new copy of the
 * template found there, so controllers can ask for a view without knowing where it is stored.
 */
namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>Makes the end-of-content views and timers from their templates.</summary>
public interface IAssetModel
{
    EndOfLevelContentView CreateEndOfLevelContentView();

    EndOfStoryContentView CreateEndOfStoryContentView();

    NextExpectedUpdateUI CreateNextUpdateTimerUI();

    EndOfContentUpdateView CreateEndOfContentUpdateView();

    /// <summary>
    /// Returns the same component type as CreateNextUpdateTimerUI but from a different template;
    /// the full views use that one, while the panel and the widget use this one.
    /// </summary>
    NextExpectedUpdateUI CreateNextUpdateTimerUIEmbedded();
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : IAssetModel
{
    public const string EndOfLevelContentViewPath = "EndOfContent/EndOfLevelContentView";
    public const string EndOfStoryContentViewPath = "EndOfContent/EndOfStoryContentView";
    public const string NextUpdateTimerPath = "EndOfContent/NextUpdateTimerUI";
    public const string EndOfContentUpdateViewPath = "EndOfContent/EndOfContentUpdateView";
    public const string NextUpdateTimerEmbeddedPath = "EndOfContent/NextUpdateTimerUIEmbedded";

    public EndOfLevelContentView CreateEndOfLevelContentView() =>
        Create<EndOfLevelContentView>(EndOfLevelContentViewPath);

    public EndOfStoryContentView CreateEndOfStoryContentView() =>
        Create<EndOfStoryContentView>(EndOfStoryContentViewPath);

    public NextExpectedUpdateUI CreateNextUpdateTimerUI() => Create<NextExpectedUpdateUI>(NextUpdateTimerPath);

    public EndOfContentUpdateView CreateEndOfContentUpdateView() =>
        Create<EndOfContentUpdateView>(EndOfContentUpdateViewPath);

    public NextExpectedUpdateUI CreateNextUpdateTimerUIEmbedded() =>
        Create<NextExpectedUpdateUI>(NextUpdateTimerEmbeddedPath);

    /// <summary>
    /// The template is only read and a copy is returned, so callers can reparent and initialize the
    /// result without altering the resource that later calls copy from.
    /// </summary>
    private static T Create<T>(string path)
        where T : Component => Template.Copy(Resources.Require<T>(path));
}
