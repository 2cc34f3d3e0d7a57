namespace Slipvault.Game.Hazards;

/// <summary>The sword in the eight directions of a turn, its trembling wind-up and the dotted reach of its blade.</summary>
internal static class SwordArt
{
    public static void AddTo(ArtSheet sheet)
    {
        sheet.AddFrames("sword", SwordFrames());
        // Winding up: the resting blade trembles a pixel each way with its edge lit, so the chop is seen coming.
        var lit = GridOps.Recolour(SwordFrames()[0], new Dictionary<char, char> { ['G'] = 'Y', ['w'] = 'Y' });
        sheet.AddFrames("sword_windup", [GridOps.Shift(lit, -1, 0), GridOps.Shift(lit, 1, 0)]);
        sheet.Add("sword_reach_half", SwordReach(half: true));
        sheet.Add("sword_reach_round", SwordReach(half: false));
    }

    /// <summary>A blade and its hilt drawn along one direction from the centre, in the eight directions of a full turn.</summary>
    private static string[][] SwordFrames()
    {
        string[] straight = SwordAlong(0, -1);
        string[] diagonal = SwordAlong(1, -1);
        var frames = new string[8][];
        frames[0] = straight;
        frames[1] = diagonal;
        for (int i = 2; i < 8; i++)
            frames[i] = GridOps.RotateCw(frames[i - 2]);
        return frames;
    }

    private static string[] SwordAlong(int dx, int dy)
    {
        const int Size = 32;
        var g = new char[Size][];
        for (int r = 0; r < Size; r++)
            g[r] = new string('.', Size).ToCharArray();
        void Put(float x, float y, char ch)
        {
            int c = (int)MathF.Floor(x), r = (int)MathF.Floor(y);
            if (c >= 0 && r >= 0 && c < Size && r < Size && (g[r][c] == '.' || ch != 'k'))
                g[r][c] = ch;
        }
        float px = -dy, py = dx;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float ux = dx / len, uy = dy / len, vx = px / len, vy = py / len;
        float step = 0.5f;
        for (float t = -4.5f; t <= 14.5f; t += step)
        {
            float cx = 16f + ux * t, cy = 16f + uy * t;
            float half;
            char edge, core;
            if (t < -3.5f) { half = 1.2f; edge = 'o'; core = 'y'; }
            else if (t < -0.5f) { half = 0.6f; edge = 'b'; core = 'B'; }
            else if (t < 1f) { half = 3.6f; edge = 'o'; core = 'y'; }
            else if (t < 12.5f) { half = 1.2f; edge = 'G'; core = 'w'; }
            else { half = 0.6f; edge = 'G'; core = 'w'; }
            for (float s = -half - 1f; s <= half + 1f; s += step)
            {
                char ch = MathF.Abs(s) > half ? 'k' : s < -half + 0.9f ? core : edge;
                Put(cx + vx * s, cy + vy * s, ch);
            }
        }
        var rows = new string[Size];
        for (int r = 0; r < Size; r++)
            rows[r] = new string(g[r]);
        return rows;
    }

    /// <summary>
    /// A dotted arc at the blade's tip, three cells across round the hilt: from straight up through the right side
    /// to straight down for a chop, the whole ring for a sword that swings round.
    /// </summary>
    private static string[] SwordReach(bool half) => GridOps.Round(48, (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        float a = MathF.Atan2(y, x) * 180f / MathF.PI;
        bool onRing = d > 13.5f && d < 15.5f;
        bool dash = (int)MathF.Floor((a + 180f) / 10f) % 2 == 0;
        return onRing && dash && (!half || x > 0) ? 'R' : '.';
    });
}
