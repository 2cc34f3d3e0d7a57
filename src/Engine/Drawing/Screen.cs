namespace Slipvault.Engine.Drawing;

/// <summary>The logical screen every layout and input position uses; the backend letterboxes it.</summary>
public static class Screen
{
    public const int Width = 540;
    public const int Height = 960;
}
