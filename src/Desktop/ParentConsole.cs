using System.Runtime.InteropServices;

namespace Slipvault.Desktop;

/// <summary>
/// The Windows build is a window program, so no console window opens beside the game. Started from a terminal,
/// it borrows that terminal, so --version, --help, --check-levels and the headless runs still print there.
/// </summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutput = -11;
    private const int StdError = -12;

    public static void Attach()
    {
        // Output sent to a file or a pipe already has somewhere to go; only a bare start borrows the terminal.
        if (OperatingSystem.IsWindows() && GetStdHandle(StdOutput) == 0 && GetStdHandle(StdError) == 0)
            AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
