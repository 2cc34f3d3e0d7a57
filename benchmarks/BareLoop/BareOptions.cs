/*
 * Turns the bare loop's arguments into one options object for Program.Main. Parse starts from the
 * defaults in the field initialisers, overwrites them as it walks the array, and stops at the
 * first bad argument. It returns either the options or a one-line problem, with the other half
 * null.
 */
using System.Globalization;

namespace Slipvault.Benchmarks;

/// <summary>What the bare loop was asked for.</summary>
internal sealed class BareOptions
{
    /// <summary>
    /// The blank last line matters: a raw string drops the newline before its closing quotes, and
    /// Main prints this with Write. The numbers are typed by hand, so keep them in step with the
    /// constants below.
    /// </summary>
    public const string Usage =
        """
        Usage: bare-loop [options]
          --frames N            time N frames after a warm-up (3000 unless given)
          --fps N               cap the loop at N frames a second with vertical sync, as the game plays
          --window-only         open the window, draw one cleared frame and close: a bare window's start
          --render-texture      draw into a 540 x 960 texture and scale it to the window, as the game does
          --width W --height H  the window's size (540 x 960 unless given)
          --screenshot PATH     after the run, save the window to PATH as PNG
          -h, --help            show this help

        """;

    public int Frames = Program.DefaultFrames;
    public int Width = BareRoom.Width;
    public int Height = BareRoom.Height;
    public bool RenderTexture;
    public bool WindowOnly;

    /// <summary>The frame cap; 0 runs uncapped, as the game's bench does.</summary>
    public int Fps;
    public string? Screenshot;
    public bool Help;

    public static (BareOptions? Options, string? Problem) Parse(string[] args)
    {
        var o = new BareOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // A flag whose value is missing fails its "when" guard and falls to the default case.
            switch (args[i])
            {
                case "-h" or "--help": o.Help = true; break;
                case "--render-texture": o.RenderTexture = true; break;
                case "--window-only": o.WindowOnly = true; break;
                case "--screenshot" when i + 1 < args.Length: o.Screenshot = args[++i]; break;
                case "--frames" or "--width" or "--height" or "--fps" when i + 1 < args.Length:
                    // NumberStyles.None takes digits only, so "-5", "+5" and " 5" fail, as does 0.
                    if (!int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                        return (null, $"{args[i]} needs a whole number of 1 or more, not \"{args[i + 1]}\"");
                    if (args[i] == "--frames")
                        o.Frames = n;
                    else if (args[i] == "--fps")
                        o.Fps = n;
                    else if (args[i] == "--width")
                        o.Width = n;
                    else
                        o.Height = n;
                    // Skipped only now, because the tests above still read the flag from args[i].
                    i++;
                    break;
                default: return (null, $"unknown or incomplete argument \"{args[i]}\"");
            }
        }
        return (o, null);
    }
}
