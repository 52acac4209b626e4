using Orvelind.Engine.Graphics;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Orvelind.Desktop;

/// <summary>A native window with an OpenGL context. One that is not visible needs no display.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int ShortestSide = 240;

    // Leaves room for the title bar on a display that is lower than the window would like to be.
    private const float ShareOfDisplay = 0.92f;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    // Shares the textures of the one above, for the uploader's threads, with the surface that it is current on; null
    // where the driver gives none.
    private SDL_GLContextState* uploads;
    private SDL_Window* uploadSurface;
    private readonly SdlEvents events;

    /// <param name="size">In points; a dense display gives more pixels.</param>
    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(Vector2Int size, bool visible)
    {
        StartVideo(visible);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // Solids are drawn into a target of their own with depth: without one, the rasteriser draws sprites faster.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        var flags = visible
            ? SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            : SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow(Application.ProductName, size.X, size.Y, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new DisplayException(
                $"Orvelind needs OpenGL 3.3, so install or update the graphics driver ({reason})."
            );
        }
        SDL_SetWindowMinimumSize(window, ShortestSide, ShortestSide);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Device = new GlDevice(gl, drawsOnWindow: visible, Uploader(gl));
        events = new SdlEvents(window);
    }

    public GlDevice Device { get; }

    // A second context that shares the window's textures, current on a hidden window of its own: a surface is current
    // on one thread at a time, and some drivers report a context made current without one as current when it is not.
    private GlUploader? Uploader(GL gl)
    {
        uploadSurface = SDL_CreateWindow(
            Application.ProductName,
            1,
            1,
            SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OPENGL
        );
        if (uploadSurface is null)
            return null;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var made = SDL_GL_CreateContext(uploadSurface);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        // Making it leaves it current: the window's is made current again.
        if (!SDL_GL_MakeCurrent(window, context))
        {
            var reason = SDL_GetError();
            if (made is not null)
                SDL_GL_DestroyContext(made);
            Dispose();
            throw new DisplayException($"Orvelind could not draw in its window ({reason}).");
        }
        if (made is null)
            return null;
        uploads = made;
        return new GlUploader(gl, EnterUploads, LeaveUploads);
    }

    private bool EnterUploads() => SDL_GL_MakeCurrent(uploadSurface, uploads);

    private void LeaveUploads() => SDL_GL_MakeCurrent(uploadSurface, null);

    public float PixelsPerPoint => Math.Max(1, SDL_GetWindowPixelDensity(window));

    /// <summary>Whether <see cref="Present"/> waits for the display; it stays false where the driver cannot.</summary>
    public bool WaitsForDisplay
    {
        get;
        set => field = SDL_GL_SetSwapInterval(value ? 1 : 0) && value;
    }

    /// <summary>The size to open at when the player names none: as wanted, at the display's scale, but no higher than it.</summary>
    public static Vector2Int FitToDisplay(Vector2Int wanted)
    {
        StartVideo(visible: true);
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            scale = Math.Min(scale, usable.h * ShareOfDisplay / wanted.Y);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return new Vector2Int((int)(wanted.X * scale), (int)(wanted.Y * scale));
    }

    /// <summary>Takes in the window's events and makes <see cref="Screen"/> follow its size.</summary>
    public void Pump()
    {
        events.Pump();
        int width,
            height;
        if (SDL_GetWindowSizeInPixels(window, &width, &height) && (width, height) != (Screen.Width, Screen.Height))
            Screen.Resize(width, height);
        Screen.Dpi = Screen.StandardDpi * Math.Max(1, SDL_GetWindowDisplayScale(window));
    }

    public void Present() => SDL_GL_SwapWindow(window);

    /// <summary>Gives the window, and the task bar's entry for it, the game's own picture in place of the system's.</summary>
    /// <returns>False when the system took no icon, which leaves its own.</returns>
    public bool ShowIcon(Picture icon)
    {
        // The window's surface is top row first, where a picture keeps its bottom row first.
        var pixels = new Color32[icon.Width * icon.Height];
        for (var row = 0; row < icon.Height; row++)
            icon.Row(icon.Height - 1 - row).CopyTo(pixels.AsSpan(row * icon.Width, icon.Width));
        fixed (Color32* first = pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PIXELFORMAT_RGBA32,
                (IntPtr)first,
                icon.Width * sizeof(Color32)
            );
            if (surface is null)
                return false;
            // The system copies the pixels, so the surface can go at once.
            var shown = SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
            return shown;
        }
    }

    /// <summary>Tells the player something in a system box, and waits until it is dismissed.</summary>
    public void ShowWarning(string message) =>
        SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING,
            Application.ProductName,
            Wrapped(message),
            window
        );

    /// <summary>Tells the player why the game cannot go on, and waits until it is dismissed.</summary>
    /// <remarks>In the middle of the display: the window behind it would be empty and about to close.</remarks>
    public static void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
            Application.ProductName,
            Wrapped(message),
            null
        );

    /// <summary>Breaks a message into lines at spaces, since some systems' boxes show one line as wide as it is.</summary>
    public static string Wrapped(string message, int width = 72)
    {
        var lines = new System.Text.StringBuilder();
        var line = 0;
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line > 0 && line + 1 + word.Length > width)
            {
                lines.Append('\n');
                line = 0;
            }
            else if (line > 0)
            {
                lines.Append(' ');
                line++;
            }
            lines.Append(word);
            line += word.Length;
        }
        return lines.ToString();
    }

    public void Resize(Vector2Int size)
    {
        SDL_SetWindowSize(window, size.X, size.Y);
        SDL_SyncWindow(window);
    }

    public void Dispose()
    {
        if (uploads is not null)
        {
            Device?.FinishUploads();
            SDL_GL_DestroyContext(uploads);
        }
        if (uploadSurface is not null)
            SDL_DestroyWindow(uploadSurface);
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (window is not null)
            SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo(bool visible)
    {
        // Left to itself the library falls back to its offscreen driver, and the game would run where nobody sees it.
        if (OperatingSystem.IsLinux() && visible)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "wayland,x11,kmsdrm");
        else if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        var started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        var reason = SDL_GetError();
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        if (!started)
            throw new DisplayException($"Orvelind found no display to open its window on ({reason}).");
    }
}
