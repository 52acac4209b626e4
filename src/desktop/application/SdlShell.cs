using static SDL.SDL3;

namespace Orvelind.Desktop;

/// <summary>The real desktop's clipboard and browser.</summary>
public sealed class SdlShell : ISystemShell
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenInBrowser(Uri address) => SDL_OpenURL(address.AbsoluteUri);
}
