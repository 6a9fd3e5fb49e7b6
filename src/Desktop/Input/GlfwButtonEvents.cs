using System.Runtime.InteropServices;
using Brambleguard.Engine.Diagnostics;
using Raylib_cs;

namespace Brambleguard.Desktop.Input;

/// <summary>
/// Every mouse button press and release the window library (GLFW, built into raylib) reports, in order. raylib
/// itself keeps only each button's state, so a press and release that arrive together leave no trace there;
/// this puts a handler of ours in front of raylib's, notes the change and passes it on. raylib does not export
/// GLFW's functions, so the setter is found in the library's full symbol table; where that cannot be done
/// (another system, a stripped library), <see cref="Install"/> answers false and only the states are known.
/// </summary>
internal static unsafe class GlfwButtonEvents
{
    private const string Setter = "glfwSetMouseButtonCallback";
    private const string Source = "input";

    private static readonly List<(int Button, bool Pressed)> Pending = [];
    private static delegate* unmanaged<nint, int, int, int, void> _raylibHandler;

    /// <summary>The changes since the last <see cref="Take"/>, oldest first; GLFW's button numbers (0 left, 1
    /// right, 2 middle).</summary>
    public static IReadOnlyList<(int Button, bool Pressed)> Changes => Pending;

    /// <summary>Puts the handler in front of raylib's on the open window; false when the setter was not
    /// found.</summary>
    public static bool Install()
    {
        Pending.Clear();
        if (FindSetter() is not { } setter)
        {
            return false;
        }

        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setter;
        delegate* unmanaged<nint, int, int, int, void> ours = &OnButton;
        var previous = set((nint)Raylib.GetWindowHandle(), ours);

        // Installed twice on one window, the handler it replaces is its own: raylib's stays the one to call.
        if ((nint)previous != (nint)ours)
        {
            _raylibHandler = previous;
        }

        return true;
    }

    /// <summary>Forgets the changes read.</summary>
    public static void Take() => Pending.Clear();

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        Pending.Add((button, action != 0));
        if (_raylibHandler != null)
        {
            _raylibHandler(window, button, action, mods);
        }
    }

    /// <summary>The address of GLFW's button handler setter inside the loaded raylib, checked against an
    /// exported function found both ways.</summary>
    private static nint? FindSetter()
    {
        const string Exported = "GetKeyPressed";
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Exported, out var exported) || LoadedFile(exported) is not { } loaded)
        {
            Log.Debug(Source, "raylib's library is not found; quick clicks may be lost");
            return null;
        }

        var (path, start) = loaded;
        if (ElfSymbols.Find(path, Exported) is not { } exportedOffset || start + (nint)exportedOffset != exported
            || ElfSymbols.Find(path, Setter) is not { } setterOffset)
        {
            Log.Debug(Source, $"{path} does not name {Setter}; quick clicks may be lost");
            return null;
        }

        return start + (nint)setterOffset;
    }

    /// <summary>The file a loaded function comes from and the address the file is loaded at.</summary>
    private static (string Path, nint Start)? LoadedFile(nint function)
    {
        DlInfo info;
        if (DlAddr(function, &info) == 0 || info.FileName == 0)
        {
            return null;
        }

        return Marshal.PtrToStringUTF8(info.FileName) is { } path ? (path, info.FileStart) : null;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int DlAddr(nint address, DlInfo* info);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileStart;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
