/*
 * Reaches the desktop through SDL, except for notifications, which start the notify-send program.
 * TryAsk blocks until its box closes, so it can free its native texts itself. PickFile returns at
 * once: it packs the callback and native memory into a PendingPick, passes SDL a handle to it, and
 * OnPicked later unpacks, frees and answers.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.CompilerServices;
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
        // Button texts come first, so text i belongs to button i; the title and message follow as
        // the last two.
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
        // Stays -1 if no button is reported, and ElementAtOrDefault then gives null for pressed.
        var chosen = -1;
        bool shown = SDL_ShowMessageBox(&box, &chosen);
        // Only now may the texts go, since SDL reads them through raw pointers while the box is
        // up.
        Array.ForEach(texts, Marshal.FreeCoTaskMem);
        pressed = buttons.ElementAtOrDefault(chosen);
        return shown;
    }

    /// <remarks>
    /// The dialog answers on a thread of its own, perhaps long after this returns; the filter's texts live until then.
    /// </remarks>
    public unsafe void PickFile(string title, IReadOnlyList<string> extensions, Action<string?> picked)
    {
        var name = Marshal.StringToCoTaskMemUTF8(title);
        // SDL takes the extensions as one list: "png" and "jpg" become "png;jpg".
        var pattern = Marshal.StringToCoTaskMemUTF8(string.Join(';', extensions));
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        *filter = new() { name = (byte*)name, pattern = (byte*)pattern };
        var pending = new PendingPick(picked, [name, pattern], filter);
        // Native code holds only a number, which the garbage collector does not see; this handle
        // keeps the pending pick alive until OnPicked frees it.
        var handle = GCHandle.Alloc(pending);
        SDL_ShowOpenFileDialog(
            &OnPicked,
            GCHandle.ToIntPtr(handle),
            SDL_GL_GetCurrentWindow(),
            filter,
            1,
            (byte*)null,
            false
        );
    }

    /// <summary>
    /// Native code calls this without an instance, so all it needs arrives through userdata. The
    /// handle is freed here, so it serves for one answer only.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnPicked(nint userdata, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(userdata);
        var pending = (PendingPick)handle.Target!;
        handle.Free();
        // No list is a failed dialog; an empty one a cancelled choice.
        var path = files is null || files[0] is null ? null : Marshal.PtrToStringUTF8((nint)files[0]);
        // The path is already a managed string, so the native memory can go first, and is released
        // even if the callback throws. The callback runs on the dialog's thread.
        pending.Release();
        pending.Picked(path);
    }

    private sealed unsafe class PendingPick(Action<string?> picked, nint[] texts, SDL_DialogFileFilter* filter)
    {
        public Action<string?> Picked => picked;

        public void Release()
        {
            Array.ForEach(texts, Marshal.FreeCoTaskMem);
            NativeMemory.Free(filter);
        }
    }

    public void Notify(string title, string message)
    {
        try
        {
            // The "--" ends the options, so a title starting with a dash is still read as text.
            // Dispose lets go of the process object without waiting for the program or stopping
            // it.
            Process.Start("notify-send", ["--app-name", Application.ProductName, "--", title, message]).Dispose();
        }
        catch (Win32Exception)
        {
            // This desktop has no notifier, and a reminder is not worth a box that takes the focus.
        }
    }
}
