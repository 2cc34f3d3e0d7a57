using Slipvault.Desktop;
using Slipvault.Game;

namespace Slipvault.Desktop.Tests;

/// <summary>Runs the real program entry in this process with a fresh data folder and captured output.</summary>
internal sealed class ProgramRun : IDisposable
{
    public ProgramRun()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "slipvault-desktop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
    }

    public string DataDir { get; }

    public int ExitCode { get; private set; }

    public string Output { get; private set; } = "";

    public string Error { get; private set; } = "";

    /// <summary>Writes a file in the data folder (scripts, levels) and returns its path.</summary>
    public string File(string name, string text)
    {
        var path = Path.Combine(DataDir, name);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Runs the program; <c>--data-dir</c> is added unless <paramref name="withDataDir"/> is false.</summary>
    public int Run(bool withDataDir, params string[] args)
    {
        GameStatics.ResetForTests();
        var all = withDataDir ? ["--data-dir", DataDir, .. args] : args;
        var output = new StringWriter();
        var error = new StringWriter();
        ExitCode = Program.Run(all, output, error);
        Output = output.ToString();
        Error = error.ToString();
        return ExitCode;
    }

    public int Run(params string[] args) => Run(true, args);

    public void Dispose()
    {
        GameStatics.ResetForTests();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
