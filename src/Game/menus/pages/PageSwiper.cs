using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Menus.Pages;

/// <summary>
/// A panel of screen-wide pages that follows the finger while dragged and, when let go, glides to the
/// next or previous page if the drag covered enough of the screen, else back. The panel is this object:
/// its position is what the pages follow.
/// </summary>
public class PageSwiper : Behaviour
{
    public Vector3 panelLocation = Vector3.Zero;
    private float percentThreshold = 0.2f;
    public float easing = 0.5f;
    public int totalPages = 1;
    public int currentPage = 1;

    private Vector3 glideFrom;
    private Vector3 glideTo;
    private float glideT;
    private bool gliding;

    /// <summary>Whether the panel is still gliding to its rest position.</summary>
    public bool Gliding => gliding;

    /// <summary>Records where the panel stands now as the rest position of the current page.</summary>
    public void SetPosition() => panelLocation = Transform.LocalPosition;

    /// <summary>While dragged the panel follows the finger sideways only.</summary>
    public void OnDrag(Vector2 press, Vector2 current)
    {
        if (totalPages < 1)
            return;
        Transform.LocalPosition = panelLocation - new Vector3(press.X - current.X, 0, 0);
    }

    public void OnEndDrag(Vector2 press, Vector2 current)
    {
        if (totalPages < 1)
            return;
        float fraction = (press.X - current.X) / Screen.Width;
        if (MathF.Abs(fraction) < percentThreshold)
        {
            Glide(Transform.LocalPosition, panelLocation);
            return;
        }
        var target = panelLocation;
        if (fraction > 0 && currentPage < totalPages)
        {
            currentPage++;
            target.X -= Screen.Width;
        }
        else if (fraction < 0 && currentPage > 1)
        {
            currentPage--;
            target.X += Screen.Width;
        }
        Glide(Transform.LocalPosition, target);
        panelLocation = target;
    }

    /// <summary>Glides to a page counted from 1, as the tab buttons and keys ask; a page out of range does nothing.</summary>
    public void GlideToPage(int page)
    {
        if (page < 1 || page > totalPages)
            return;
        panelLocation.X += (currentPage - page) * Screen.Width;
        currentPage = page;
        Glide(Transform.LocalPosition, panelLocation);
    }

    /// <summary>Puts the panel on a page at once (scripts, start-up); a page out of range does nothing.</summary>
    public void JumpToPage(int page)
    {
        if (page < 1 || page > totalPages)
            return;
        panelLocation.X += (currentPage - page) * Screen.Width;
        currentPage = page;
        gliding = false;
        Transform.LocalPosition = panelLocation;
    }

    private void Glide(Vector3 from, Vector3 to)
    {
        glideFrom = from;
        glideTo = to;
        glideT = 0f;
        gliding = true;
    }

    protected override void OnFrame()
    {
        if (!gliding)
            return;
        if (glideT > 1f)
        {
            gliding = false;
            return;
        }
        glideT += easing > 0f ? Time.DeltaTime / easing : 2f;
        float t = Math.Clamp(glideT, 0f, 1f);
        Transform.LocalPosition = Vector3.Lerp(glideFrom, glideTo, t * t * (3f - 2f * t));
    }
}
