using System.Runtime.InteropServices;
using Raylib_cs;

namespace Slipvault.Desktop;

/// <summary>
/// Finds functions inside the loaded raylib library that it does not export (the GLFW it carries),
/// through the library file's own symbol table. An address is handed out only once the code at it in
/// memory is byte for byte the code the file holds there, so a file that is not the loaded library, or
/// a library built otherwise, gives nothing instead of a wrong call.
/// </summary>
internal static unsafe class RaylibLocalFunctions
{
    /// <summary>An exported function whose address in the process places the library in memory.</summary>
    private const string Anchor = "InitWindow";

    /// <summary>
    /// The addresses of the named functions in this process, or null with the reason (Linux only). The
    /// symbols are read from the loaded library's own file, or from <paramref name="file"/> when given.
    /// </summary>
    public static nint[]? Find(string[] names, out string? problem, string? file = null)
    {
        if (!OperatingSystem.IsLinux() || !RuntimeInformation.ProcessArchitecture.Equals(Architecture.X64))
        {
            problem = "only the Linux x64 library is read";
            return null;
        }
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Anchor, out var anchor))
        {
            problem = "raylib's library is not loaded";
            return null;
        }
        if ((file ?? FileOf(anchor)) is not { } path)
        {
            problem = "the library's file cannot be found";
            return null;
        }
        var functions = ElfFunctions.Read(path, [Anchor, .. names], out problem);
        if (functions == null)
            return null;
        if (!functions.TryGet(Anchor, out var anchorInFile, out var anchorHead) || !SameCode(anchor, anchorHead))
        {
            problem = "the library's file is not the library that is loaded";
            return null;
        }
        ulong loadedAt = (ulong)anchor - anchorInFile;
        var found = new nint[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            if (!functions.TryGet(names[i], out var inFile, out var head))
            {
                problem = $"the library has no function {names[i]}";
                return null;
            }
            found[i] = (nint)(loadedAt + inFile);
            if (!SameCode(found[i], head))
            {
                problem = $"the code of {names[i]} in memory is not the file's";
                return null;
            }
        }
        problem = null;
        return found;
    }

    private static bool SameCode(nint address, byte[] head) => new ReadOnlySpan<byte>((void*)address, head.Length).SequenceEqual(head);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    /// <summary>The file of the loaded library that holds the address, or null.</summary>
    private static string? FileOf(nint address)
    {
        // dladdr lives in libc from glibc 2.34 on, in libdl before.
        foreach (var name in (string[])["libc.so.6", "libdl.so.2"])
        {
            if (!NativeLibrary.TryLoad(name, out var lib) || !NativeLibrary.TryGetExport(lib, "dladdr", out var dladdr))
                continue;
            DlInfo info;
            if (((delegate* unmanaged[Cdecl]<nint, DlInfo*, int>)dladdr)(address, &info) == 0 || info.FileName == 0)
                return null;
            return Marshal.PtrToStringUTF8(info.FileName) is { Length: > 0 } path ? path : null;
        }
        return null;
    }
}
