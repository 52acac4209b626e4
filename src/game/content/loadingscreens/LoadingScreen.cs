/*
 * Runs a loading screen in two stages, initial content and end content, each held back until the
 * queued blocks have completed. The container and the content controller are made at the first
 * start and dropped together by Unload, so a null container stands for both being absent.
 * RunLoadingScreen goes through StartLoadingScreen first if there is no container.
 */
namespace CorvaneModules.LoadingScreens;

/// <inheritdoc/>
public sealed class LoadingScreen(IAssetModel assets, ILoadingScreenContentControllerFactory contentControllerFactory)
    : ILoadingScreen
{
    private readonly Queue<ILoadingBlock> loadingBlocks = new();
    private ILoadingScreenContentController? contentController;
    private ILoadingScreenContentContainer? contentContainer;

    /// <summary>
    /// Blocks may also be added after the start; those queued by then hold back the end content.
    /// </summary>
    public void AddLoadingBlock(ILoadingBlock block) => loadingBlocks.Enqueue(block);

    /// <summary>
    /// Has no effect before the first start or after Unload.
    /// </summary>
    public void Enable() => contentContainer?.Enable();

    public void Disable() => contentContainer?.Disable();

    public void Unload()
    {
        contentContainer?.DestroyContainer();
        contentController?.UnloadAll();
        // A later start builds the screen anew rather than showing a destroyed container.
        contentContainer = null;
        contentController = null;
    }

    public IEnumerator StartLoadingScreen()
    {
        if (contentContainer == null)
            Initialize();
        contentContainer!.EnsureTopLayerIsUsed();
        yield return WaitForLoadingBlocks();
        yield return contentController!.ShowInitialContent();
    }

    public IEnumerator RunLoadingScreen(bool unloadAfterRunning)
    {
        if (contentContainer == null)
            yield return StartLoadingScreen();
        // After a start just above, this waits only for blocks added while the initial content was
        // showing.
        yield return WaitForLoadingBlocks();
        yield return contentController!.ShowEndContent();
        if (unloadAfterRunning)
            Unload();
    }

    private void Initialize()
    {
        contentContainer = assets.CreateLoadingScreenContentContainer();
        contentContainer.Initialize();
        contentController = contentControllerFactory.CreateContentController();
        // Needs the container's transform, so the container is made first.
        contentController.Initialize(contentContainer.Transform);
    }

    // Strictly in queue order: a completed block behind an incomplete one waits its turn.
    private IEnumerator WaitForLoadingBlocks()
    {
        while (loadingBlocks.Count > 0)
        {
            // Removing a block does not yield, so a row of completed blocks is cleared within one
            // frame.
            if (loadingBlocks.Peek().LoadingCompleted())
                loadingBlocks.Dequeue();
            else
                yield return null;
        }
    }
}
