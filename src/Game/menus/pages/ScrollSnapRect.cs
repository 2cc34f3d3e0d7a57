/*
 * Turns each child page into a content offset when created, then does every movement by choosing a
 * page index and heading for that index's stored offset. Buttons, drag ends and outside callers
 * meet in LerpToPage, which only records the target; OnFrame then moves the content there. SetPage
 * skips the glide and places the content directly. The pages, buttons, sprites and icon row are
 * read during OnCreate, so they must be in place before it runs.
 */
using System.Globalization;
using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Menus.Pages;

/// <summary>
/// Sits on a scroll view whose children are its pages and, when a drag ends, snaps the content to the nearest
/// page or, after a quick flick, to the neighbouring one; optional previous and next buttons and a row of page
/// icons. The snapping moves with the frame's game time; only the flick's timing uses real time.
/// </summary>
internal class ScrollSnapRect : Behaviour
{
    public int startingPage;
    private float fastSwipeThresholdTime = 0.3f;
    private int fastSwipeThresholdDistance = 100;
    private float decelerationRate = 10f;
    public GameObject? prevButton;
    public GameObject? nextButton;
    public Sprite? unselectedPage;
    public Sprite? selectedPage;
    public GameObject? pageSelectionIcons;

    private ScrollView? scrollView;
    /// <summary>
    /// The view's length along the scroll axis in whole units; a drag at least this long is not
    /// treated as a flick.
    /// </summary>
    private int _fastSwipeThresholdMaxLimit;
    private bool _horizontal;
    private int _pageCount;
    /// <summary>
    /// The page being headed for, not the one in view: it changes as soon as a glide starts.
    /// </summary>
    private int _currentPage;
    private bool _lerp;
    private Vector2 _lerpTo;
    /// <summary>
    /// Content offsets by page index, zero or negative: views 800 wide give 0, -800, -1600.
    /// </summary>
    private readonly List<Vector2> _pagePositions = new();
    private bool _dragging;
    private double _timeStamp;
    private Vector2 _startPosition;
    private bool _showPageSelection;
    private int _previousPageSelectionIndex = -1;
    /// <summary>
    /// One entry per icon, in page order; an entry is null where the icon has no Image.
    /// </summary>
    private readonly List<Image> _pageSelectionImages = new();

    public int CurrentPage => _currentPage;

    private int PageCount => _pageCount;

    public bool Horizontal => _horizontal;

    public bool Snapping => _lerp;

    protected override void OnCreate()
    {
        scrollView = GetComponent<ScrollView>();
        // Leaving here keeps the page count at 0, which makes LerpToPage and the buttons' methods
        // do nothing.
        if (scrollView == null)
            return;
        _pageCount = GameObject.Children.Count;
        if (scrollView.Horizontal == scrollView.Vertical)
        {
            Log.Warning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
            scrollView.Horizontal = true;
            scrollView.Vertical = false;
        }
        _horizontal = scrollView.Horizontal;
        _lerp = false;
        // The order matters: SetPage reads the positions laid out here, and SetPageSelection needs
        // the images and the flag that InitPageSelection prepares.
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        SetPageSelection(startingPage);
        if (nextButton?.GetComponent<Button>() is { } next)
            next.OnClick = NextScreen;
        if (prevButton?.GetComponent<Button>() is { } prev)
            prev.OnClick = PreviousScreen;
        scrollView.OnBeginDrag = OnBeginDrag;
        scrollView.OnDrag = OnDrag;
        scrollView.OnEndDrag = OnEndDrag;
    }

    public void NextScreen() => LerpToPage(_currentPage + 1);

    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    /// <summary>Shows a page at once, clamped to the pages there are.</summary>
    public void SetPage(int page)
    {
        // The zero check also protects the clamp below, since Math.Clamp throws when its upper
        // bound is -1.
        if (scrollView == null || _pageCount == 0)
            return;
        page = Math.Clamp(page, 0, _pageCount - 1);
        scrollView.ContentOffset = _pagePositions[page];
        _currentPage = page;
    }

    /// <summary>Starts the snapping movement to a page, clamped to the pages there are.</summary>
    public void LerpToPage(int page)
    {
        if (_pageCount == 0)
            return;
        page = Math.Clamp(page, 0, _pageCount - 1);
        _lerpTo = _pagePositions[page];
        _lerp = true;
        // Set before the content arrives, so pressing next twice during one glide moves two pages
        // on.
        _currentPage = page;
    }

    /// <summary>The page whose position lies nearest the content's; the lower page on a tie; the current one with no pages.</summary>
    public int GetNearestPage()
    {
        if (scrollView == null || _pagePositions.Count == 0)
            return _currentPage;
        var at = scrollView.ContentOffset;
        int nearest = _currentPage;
        float best = float.MaxValue;
        for (int i = 0; i < _pagePositions.Count; i++)
        {
            float d = Vector2.DistanceSquared(at, _pagePositions[i]);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        return nearest;
    }

    protected override void OnFrame()
    {
        if (!_lerp || scrollView == null)
            return;
        // Each frame covers a share of the distance left, so the glide slows as it nears: 0.02 s
        // gives 0.2 of it. The cap stops a frame longer than 0.1 s from overshooting.
        float factor = Math.Min(decelerationRate * Time.DeltaTime, 1f);
        scrollView.ContentOffset = Vector2.Lerp(scrollView.ContentOffset, _lerpTo, factor);
        // Shares of a remainder may never reach the target, so within half a unit (0.5 squared is
        // 0.25) the content is put exactly on it and the glide ends.
        if (Vector2.DistanceSquared(scrollView.ContentOffset, _lerpTo) < 0.25f)
        {
            scrollView.ContentOffset = _lerpTo;
            _lerp = false;
        }
        // Follows the content rather than the target, so a glide across several pages lights the
        // icons it passes.
        if (_showPageSelection)
            SetPageSelection(GetNearestPage());
    }

    /// <summary>Page i's rectangle is laid i views along; the content shows it when moved back by as much.</summary>
    private void SetPagePositions()
    {
        var r = scrollView!.Rect;
        // Pages are spaced by the truncated size but keep the full size themselves: a view 800.5
        // wide puts page 2 at 1600.
        int w = (int)r.W, h = (int)r.H;
        _fastSwipeThresholdMaxLimit = _horizontal ? w : h;
        _pagePositions.Clear();
        var pages = GameObject.Children;
        for (int i = 0; i < pages.Count; i++)
        {
            var page = pages[i].GetComponent<Widget>();
            var at = _horizontal ? new Vector2(i * w, 0) : new Vector2(0, i * h);
            if (page != null)
                page.Rect = new UiRect(at.X, at.Y, r.W, r.H);
            _pagePositions.Add(-at);
        }
    }

    private void InitPageSelection()
    {
        _showPageSelection = unselectedPage != null && selectedPage != null;
        if (!_showPageSelection)
            return;
        if (pageSelectionIcons == null || pageSelectionIcons.Children.Count != _pageCount)
        {
            Log.Warning("Different count of pages and selection icons - will not show page selection");
            _showPageSelection = false;
            return;
        }
        _previousPageSelectionIndex = -1;
        _pageSelectionImages.Clear();
        var icons = pageSelectionIcons.Children;
        for (int i = 0; i < icons.Count; i++)
        {
            var image = icons[i].GetComponent<Image>();
            if (image == null)
                Log.Warning("Page selection icon at position " + i.ToString(CultureInfo.InvariantCulture) + " is missing Image component");
            // A missing image is still added, as null, so that later icons keep the index of their
            // page.
            _pageSelectionImages.Add(image!);
        }
    }

    private void SetPageSelection(int page)
    {
        if (!_showPageSelection || page == _previousPageSelectionIndex)
            return;
        if (_previousPageSelectionIndex >= 0)
            Picture(_previousPageSelectionIndex, unselectedPage!);
        Picture(page, selectedPage!);
        _previousPageSelectionIndex = page;
    }

    /// <summary>
    /// Resizes the icon about its own centre, so sprites of different sizes do not shift it along
    /// the row.
    /// </summary>
    private void Picture(int index, Sprite sprite)
    {
        var image = index < _pageSelectionImages.Count ? _pageSelectionImages[index] : null;
        if (image == null)
            return;
        image.Sprite = sprite;
        image.Rect = UiRect.Centered(image.Rect.CenterX, image.Rect.CenterY, sprite.Width * UiKit.ArtScale / 2, sprite.Height * UiKit.ArtScale / 2);
    }

    private void OnBeginDrag(Vector2 p)
    {
        // Ends any glide under way, which would otherwise keep pulling the content against the
        // drag.
        _lerp = false;
        _dragging = false;
    }

    private void OnDrag(Vector2 p)
    {
        // The first move of a drag, not its start, sets the time and offset that OnEndDrag
        // measures from.
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = Time.RealTime;
            _startPosition = scrollView!.ContentOffset;
        }
        else if (_showPageSelection)
        {
            SetPageSelection(GetNearestPage());
        }
    }

    private void OnEndDrag(Vector2 p)
    {
        if (scrollView == null)
            return;
        var at = scrollView.ContentOffset;
        // Content moved toward negative offsets shows the later pages, on either axis.
        float distance = _horizontal ? _startPosition.X - at.X : _startPosition.Y - at.Y;
        // With views 800 wide, a drag from -800 to -1000 in 0.2 s covers 200 and goes from page 1
        // to page 2. The same drag in 0.5 s takes the nearest page, which is page 1 again. A flick
        // that interrupts a glide counts from that glide's target.
        if (_dragging && Time.RealTime - _timeStamp < fastSwipeThresholdTime
            && MathF.Abs(distance) > fastSwipeThresholdDistance && MathF.Abs(distance) < _fastSwipeThresholdMaxLimit)
            LerpToPage(distance > 0 ? _currentPage + 1 : _currentPage - 1);
        else
            LerpToPage(GetNearestPage());
        _dragging = false;
    }
}
