using Slipvault.Engine;

namespace Slipvault.Desktop;

/// <summary>What a script drives: the backend that takes its input and, in the window, its screenshots.</summary>
internal interface IScriptTarget
{
    bool Headless { get; }

    /// <summary>The backend's monotonic clock in seconds.</summary>
    double Now { get; }

    /// <summary>Applies the input on the next frame, after the backend's own input.</summary>
    void InjectNextFrame(Action<InputState> input);

    void SaveScreenshot(string path);
}

/// <summary>The headless backend as a script target: its scripted input queue, and no screen to save.</summary>
internal sealed class HeadlessTarget(HeadlessBackend backend) : IScriptTarget
{
    public bool Headless => true;

    public double Now => backend.Now;

    public void InjectNextFrame(Action<InputState> input) => backend.Enqueue(input);

    public void SaveScreenshot(string path) => throw new ScriptFailedException("screenshot needs the window");
}
