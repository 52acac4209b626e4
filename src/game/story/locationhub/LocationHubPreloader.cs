using Moravel.Map;
using StoryAssets = CorvaneModules.RurezeStory.Assets.AssetModel;

namespace CorvaneModules.LocationHub;

/// <summary>
/// Reads the templates of the tasks hub from the content while the garden rests, one each idle pass, so that the frame
/// that opens the hub only copies them. It waits for the garden's first prompts, which run on its first idle passes.
/// </summary>
public sealed class LocationHubPreloader
{
    /// <summary>What the hub's first frame copies, the hub first; the message for too few stars follows on a tap.</summary>
    public static readonly IReadOnlyList<string> HubTemplates =
    [
        Assets.AssetModel.ViewPath,
        StoryAssets.TaskCompletableButtonPath,
        StoryAssets.StoryRewardIndicatorPath,
        StoryAssets.TaskCompletedVisualsPath,
        StoryAssets.NotEnoughStarsViewPath,
    ];

    // Finished from the start: the idle pass goes on in the same frame.
    private static readonly IEnumerator NothingToRun = Array.Empty<object>().GetEnumerator();

    // About half a second of rest: the idle pass runs every other frame.
    private const int PassesBeforeLoading = 15;

    private readonly Queue<string> due;
    private int passes;

    public LocationHubPreloader(IMainMapStateFactory mapStates, IEnumerable<string> paths)
    {
        due = new(paths);
        mapStates.StateCreated += state => state.MapIdleHook.Register(LoadNext);
    }

    public IEnumerator LoadNext(IMapState mapState, EnumeratorResult<bool> wasFlowBroken)
    {
        if (passes < PassesBeforeLoading)
            passes++;
        else if (due.TryDequeue(out var path))
            Resources.Load<SceneObject>(path);
        return NothingToRun;
    }
}
