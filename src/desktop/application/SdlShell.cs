using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvelind.Desktop;

/// <summary>The real desktop's clipboard, browser, message boxes and notifier.</summary>
public sealed class SdlShell : ISystemShell
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenInBrowser(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public unsafe bool TryAsk(string title, string message, IReadOnlyList<string> buttons, out string? pressed)
    {
        nint[] texts = [.. buttons.Append(title).Append(message).Select(Marshal.StringToCoTaskMemUTF8)];
        var choices = stackalloc SDL_MessageBoxButtonData[buttons.Count];
        for (var i = 0; i < buttons.Count; i++)
            choices[i] = new() { buttonID = i, text = (byte*)texts[i] };
        choices[0].flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT;
        var box = new SDL_MessageBoxData
        {
            flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION,
            window = SDL_GL_GetCurrentWindow(),
            title = (byte*)texts[^2],
            message = (byte*)texts[^1],
            numbuttons = buttons.Count,
            buttons = choices,
        };
        var chosen = -1;
        bool shown = SDL_ShowMessageBox(&box, &chosen);
        Array.ForEach(texts, Marshal.FreeCoTaskMem);
        pressed = buttons.ElementAtOrDefault(chosen);
        return shown;
    }

    public void Notify(string title, string message)
    {
        try
        {
            Process.Start("notify-send", ["--app-name", Application.ProductName, "--", title, message]).Dispose();
        }
        catch (Win32Exception)
        {
            // This desktop has no notifier, and a reminder is not worth a box that takes the focus.
        }
    }
}
