using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Menus.Pages;

/// <summary>
/// The front end's pages side by side, each its own canvas: they follow the page swiper's panel, and only
/// the pages on screen are enabled, so the shown page alone takes clicks and the keyboard. Page Up and Page
/// Down, or the gamepad's shoulder buttons, turn the pages.
/// </summary>
public class HomePages : Behaviour
{
    public PageSwiper? swiper;

    private readonly List<string> names = new();
    private readonly List<Canvas> canvases = new();

    public IReadOnlyList<string> Names => names;

    /// <summary>The page the swiper rests on or glides to, or "" with no pages.</summary>
    public string Current => swiper != null && swiper.currentPage >= 1 && swiper.currentPage <= names.Count ? names[swiper.currentPage - 1] : "";

    private bool LevelSelectShown => Current == FrontPageNames.Levels;

    /// <summary>Adds a page to the right of the others; its canvas gets a clear screen-wide rectangle so it can move.</summary>
    public void Add(string name, Canvas canvas)
    {
        if (canvas.GetComponent<Widget>() == null)
        {
            var mover = canvas.GameObject.AddComponent<Image>();
            mover.Rect = new UiRect(0, 0, Screen.Width, Screen.Height);
            mover.Color = Rgba.Clear;
            mover.RaycastTarget = false;
        }
        names.Add(name);
        canvases.Add(canvas);
        if (swiper != null)
            swiper.totalPages = names.Count;
        Place();
    }

    public Canvas? CanvasOf(string name)
    {
        int i = names.IndexOf(name);
        return i < 0 ? null : canvases[i];
    }

    public bool IsPage(Canvas canvas) => canvases.Contains(canvas);

    /// <summary>Glides to the named page; an unknown name does nothing and says so.</summary>
    public bool Show(string name)
    {
        int i = names.IndexOf(name);
        if (i < 0 || swiper == null)
            return false;
        swiper.GlideToPage(i + 1);
        return true;
    }

    /// <summary>Puts the named page on screen at once.</summary>
    public bool ShowNow(string name)
    {
        int i = names.IndexOf(name);
        if (i < 0 || swiper == null)
            return false;
        swiper.JumpToPage(i + 1);
        Place();
        return true;
    }

    public void ShowHome() => Show(FrontPageNames.Home);

    public void ShowLevelSelect() => Show(FrontPageNames.Levels);

    public void Next()
    {
        if (swiper != null)
            swiper.GlideToPage(swiper.currentPage + 1);
    }

    public void Previous()
    {
        if (swiper != null)
            swiper.GlideToPage(swiper.currentPage - 1);
    }

    protected override void OnFrame()
    {
        var input = Input;
        if (!KeysReachPages())
            return;
        if (input.KeyPressed(Key.PageUp) || input.GamepadPressed(GamepadButton.LeftShoulder))
            Previous();
        else if (input.KeyPressed(Key.PageDown) || input.GamepadPressed(GamepadButton.RightShoulder))
            Next();
    }

    protected override void OnAfterFrame() => Place();

    /// <summary>Pages turn by key only while no pop-up above them has the keyboard.</summary>
    private bool KeysReachPages()
    {
        var scope = Host.Ui.KeyboardCanvas;
        return scope == null || canvases.Contains(scope);
    }

    private void Place()
    {
        float x = swiper != null ? swiper.Transform.LocalPosition.X : 0f;
        for (int i = 0; i < canvases.Count; i++)
        {
            float at = x + i * Screen.Width;
            canvases[i].Transform.LocalPosition = new Vector3(at, 0, 0);
            canvases[i].Enabled = MathF.Abs(at) < Screen.Width - 0.5f;
        }
    }
}
