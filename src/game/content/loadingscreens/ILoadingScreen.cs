namespace CorvaneModules.LoadingScreens;

/// <summary>The screen that covers a change of full-screen owner, drawn above every view.</summary>
public interface ILoadingScreen
{
    void AddLoadingBlock(ILoadingBlock block);
    void Enable();
    void Disable();
    void Unload();

    /// <summary>Shows the initial content, once the queued blocks have completed.</summary>
    IEnumerator StartLoadingScreen();

    /// <summary>Plays the end content, starting the screen first if it never was.</summary>
    IEnumerator RunLoadingScreen(bool unloadAfterRunning);
}

/// <summary>Makes loading screens.</summary>
public interface ILoadingScreenFactory
{
    ILoadingScreen CreateLoadingScreen();
}

/// <summary>Something the loading screen waits for before it shows or finishes its content.</summary>
public interface ILoadingBlock
{
    bool LoadingCompleted();
}
