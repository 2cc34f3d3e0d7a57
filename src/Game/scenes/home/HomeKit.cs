using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>Pieces shared by the home scene's pages: the bars, counters with an icon, captions and idle pops.</summary>
internal static class HomeKit
{
    public static readonly Rgba BarColour = new(22, 18, 32, 235);
    public static readonly Rgba EdgeColour = new(120, 84, 40);
    public static readonly Rgba WellColour = new(10, 8, 16, 220);
    public static readonly Rgba WellEdge = new(70, 52, 36);
    public static readonly Rgba Danger = new(240, 96, 96);

    /// <summary>How long an idle pop of a counter's icon lasts, in seconds.</summary>
    public const float PopTime = 0.45f;

    /// <summary>A clear area that gives its children a rectangle to be placed in and takes no clicks.</summary>
    public static GameObject Area(GameObject parent, string name, UiRect rect)
    {
        var o = parent.AddChild(name);
        var image = o.AddComponent<Image>();
        image.Rect = rect;
        image.Color = Rgba.Clear;
        image.RaycastTarget = false;
        return o;
    }

    /// <summary>A flat bar across the screen with a thin bronze edge, as the level's bars.</summary>
    public static void Strip(GameObject parent, string name, float y, float h, bool edgeBelow)
    {
        Rect(parent, name, new UiRect(0, y, Screen.Width, h), BarColour);
        Rect(parent, name + "Edge", new UiRect(0, edgeBelow ? y + h - 4 : y, Screen.Width, 4), EdgeColour);
    }

    public static Image Rect(GameObject parent, string name, UiRect rect, Rgba colour)
    {
        var image = parent.AddChild(name).AddComponent<Image>();
        image.Rect = rect;
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A dark well with an icon at its left end and a number beside it; returns the number's label.</summary>
    public static Label Counter(GameObject parent, string name, UiRect rect, string icon, out GameObject iconObject)
    {
        var area = Area(parent, name, rect);
        float inset = rect.H * 0.5f;
        Rect(area, "WellEdge", new UiRect(inset - 2, 2, rect.W - inset, rect.H - 4), WellEdge);
        Rect(area, "Well", new UiRect(inset, 4, rect.W - inset - 2, rect.H - 8), WellColour);
        float size = rect.H + 4;
        iconObject = UiKit.Icon(area, icon, new UiRect(-2, -2, size, size)).GameObject;
        return UiKit.Label(area, "Value", new UiRect(size + 6, 0, rect.W - size - 14, rect.H), "0", rect.H * 0.7f, UiKit.Ink, TextAlign.Left);
    }

    public static Label Caption(GameObject parent, string name, UiRect rect, string text, float size = 20, TextAlign align = TextAlign.Center) =>
        UiKit.Label(parent, name, rect, text, size, UiKit.Muted, align);

    /// <summary>
    /// An animator on an icon with a resting state and a short pop of the given name that swells the icon
    /// and settles back; <see cref="GoldIcon"/> and <see cref="StarIcon"/> play it now and then.
    /// </summary>
    public static Animator Pop(GameObject icon, string popState)
    {
        var anim = icon.AddComponent<Animator>();
        var t = icon.Transform;
        anim.AddState("Rest", new AnimationClip("Rest", 0.1f, loop: true) { Animate = (_, _) => t.LocalScale = Vector2.One });
        anim.AddState(popState, new AnimationClip(popState, PopTime)
        {
            Animate = (_, time) =>
            {
                float k = Math.Clamp(time / PopTime, 0f, 1f);
                float s = 1f + 0.28f * MathF.Sin(k * MathF.PI) * (1f - 0.4f * k);
                t.LocalScale = new Vector2(s, s);
            },
        });
        anim.AddTransition(popState, "Rest").WithExitTime();
        anim.DefaultState = "Rest";
        return anim;
    }

    /// <summary>A gold icon that pops every few seconds.</summary>
    public static GoldIcon GoldPop(GameObject icon)
    {
        Pop(icon, GoldIcon.IdleState);
        var gold = icon.AddComponent<GoldIcon>();
        gold.lowestNumber = 3f;
        gold.highestNumber = 7f;
        return gold;
    }

    /// <summary>A star icon that pops every few seconds.</summary>
    public static void StarPop(GameObject icon, float lowest = 3f, float highest = 8f)
    {
        Pop(icon, StarIcon.IdleState);
        var star = icon.AddComponent<StarIcon>();
        star.lowestNumber = lowest;
        star.highestNumber = highest;
    }
}
