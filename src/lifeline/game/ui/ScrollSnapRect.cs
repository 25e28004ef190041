/*
 * Sizes and places the pages once on the first frame, recording for each the container position
 * that centres it in the view. From then on drags and buttons both end in LerpToPage, which picks
 * a target from those positions, and OnFrameUpdate moves the container towards it. The first move
 * of a new drag cancels a running glide, so the pointer and the glide do not pull against each
 * other. The dots follow the page nearest to the container's position, not the page being glided
 * to.
 */
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// Turns a scroll view into pages one view wide (or high): a fast short swipe turns one page, a slower drag
/// glides to the nearest page, the previous and next buttons wrap around, and a row of dots shows the page.
/// Each page change tells the skins screen (<see cref="SkinManager.idPage"/>) and shows that page's markers.
/// Gliding runs on real time, like the scroll view it rides on.
/// </summary>
public sealed class ScrollSnapRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public int startingPage;
    /// <summary>
    /// Seconds a drag may last and, below, the distance it must exceed to count as a fast swipe.
    /// </summary>
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    /// <summary>
    /// Share of the remaining distance covered per second, before the cap: 10 at a 0.016 s frame
    /// moves 16% of the way, so the glide slows as it nears the page.
    /// </summary>
    public float decelerationRate = 10f;
    public UiButton? prevButton;
    public UiButton? nextButton;
    public UiSprite? unselectedPage;
    public UiSprite? selectedPage;
    public SceneObject? pageSelectionIcons;
    /// <summary>
    /// Shown one at a time by page index; entries may be null. Its length, not the page count,
    /// decides where the buttons wrap, so it needs one entry per page.
    /// </summary>
    public SceneObject?[] checScroll = Array.Empty<SceneObject?>();
    public SceneObject?[] checTitleScroll = Array.Empty<SceneObject?>();
    public UiText? title;

    /// <summary>
    /// One page size: a drag that long or longer is not a fast swipe and settles on the nearest
    /// page.
    /// </summary>
    private int _fastSwipeThresholdMaxLimit;
    private UiScrollView? _scrollRectComponent;
    private UiRect? _scrollRectRect;
    private UiRect? _container;
    private bool _horizontal;
    private int _pageCount;
    private int _currentPage;
    private bool _lerp;
    private Vector2 _lerpTo;
    /// <summary>
    /// The container's AnchoredPosition that centres page i, in child order.
    /// </summary>
    private readonly List<Vector2> _pagePositions = new();
    private bool _dragging;
    private float _timeStamp;
    private Vector2 _startPosition;
    private bool _showPageSelection;
    /// <summary>
    /// -1 while no dot has been marked, so that the first call of SetPageSelection is not taken for
    /// a repeat.
    /// </summary>
    private int _previousPageSelectionIndex = -1;
    private readonly List<UiImage> _pageSelectionImages = new();

    public int CurrentPage => _currentPage;
    public int PageCount => _pageCount;
    public bool IsGliding => _lerp;
    public IReadOnlyList<Vector2> PagePositions => _pagePositions;

    protected override void OnFirstFrame()
    {
        _scrollRectComponent = GetComponent<UiScrollView>();
        _scrollRectRect = GetComponent<UiRect>();
        _container = _scrollRectComponent?.Content;
        // Leaving here keeps _pageCount at 0, which makes LerpToPage return at once, and the
        // buttons get no listeners.
        if (_scrollRectComponent is null || _scrollRectRect is null || _container is null) return;
        // Objects built before the first frame have not been laid out yet, and the pages are sized from the view.
        if (_scrollRectRect.Rect.Width <= 0f) Engine.GetSystem<UiSystem>()?.Layout();
        // Each child of the content counts as a page. The count is taken once, so a child added
        // later gets no position.
        _pageCount = _container.Transform.ChildCount;
        if (_scrollRectComponent.Horizontal && !_scrollRectComponent.Vertical) _horizontal = true;
        else if (!_scrollRectComponent.Horizontal && _scrollRectComponent.Vertical) _horizontal = false;
        else
        {
            Log.Warning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
            _horizontal = true;
        }
        _lerp = false;
        // The order matters: SetPage reads the positions filled here, and SetPageSelection does
        // nothing until InitPageSelection has allowed the dots.
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        SetPageSelection(startingPage);
        prevButton?.OnClick.AddListener(PreviousScreen);
        nextButton?.OnClick.AddListener(NextScreen);
    }

    protected override void OnFrameUpdate()
    {
        if (!_lerp || _container is null) return;
        // The cap keeps a long frame from overshooting: 0.2 s at rate 10 would give a share of 2,
        // and 1 lands exactly on the target.
        var share = Math.Min(decelerationRate * Time.UnscaledDeltaTime, 1f);
        _container.AnchoredPosition = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, share);
        // The distance is squared, so 0.25 means within half a unit. Without this snap the glide
        // would only creep closer, as each step covers just a share of what is left.
        if (Vector2.DistanceSquared(_container.AnchoredPosition, _lerpTo) < 0.25f)
        {
            _container.AnchoredPosition = _lerpTo;
            _lerp = false;
            _scrollRectComponent?.StopMovement();
        }
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    /// <summary>
    /// With two entries, page 1 goes on to page 0.
    /// </summary>
    public void NextScreen() => LerpToPage(_currentPage + 1 < checScroll.Length ? _currentPage + 1 : 0);

    /// <summary>
    /// From page 0 it goes to the last entry; Math.Max keeps the index at 0 when the array is
    /// empty.
    /// </summary>
    public void PreviousScreen() => LerpToPage(_currentPage - 1 >= 0 ? _currentPage - 1 : Math.Max(0, checScroll.Length - 1));

    /// <summary>Glides to page <paramref name="aPageIndex"/> (clamped) and tells the skins screen.</summary>
    public void LerpToPage(int aPageIndex)
    {
        if (_pageCount == 0) return;
        aPageIndex = Math.Clamp(aPageIndex, 0, _pageCount - 1);
        _lerpTo = _pagePositions[aPageIndex];
        _lerp = true;
        // Set at the start of the glide, so a button pressed while gliding counts on from the
        // target page.
        _currentPage = aPageIndex;
        for (var i = 0; i < checScroll.Length; i++) checScroll[i]?.SetActive(i == aPageIndex);
        for (var i = 1; i < checTitleScroll.Length; i++) checTitleScroll[i]?.SetActive(i == aPageIndex);
        var skins = SkinManager.Instance;
        skins.idPage = aPageIndex;
        skins.CheckCanRandomSkins();
        if (title is null) return;
        if (aPageIndex == 0) title.Text = "COMMON";
        else if (aPageIndex == 1) title.Text = "LEGENDARY";
    }

    public void OnBeginDrag(UiPointerEvent pointer) { }

    public void OnDrag(UiPointerEvent pointer)
    {
        if (_container is null) return;
        // The first move starts the drag, not OnBeginDrag: it stops the glide and notes the time
        // and position that OnEndDrag measures from.
        if (!_dragging)
        {
            _dragging = true;
            _lerp = false;
            _timeStamp = (float)Time.RealTime;
            _startPosition = _container.AnchoredPosition;
            return;
        }
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    public void OnEndDrag(UiPointerEvent pointer)
    {
        if (_container is null) return;
        _dragging = false;
        // On a horizontal view, dragging left lowers the container's X, so a positive difference
        // asks for the next page.
        var difference = _horizontal
            ? _startPosition.X - _container.AnchoredPosition.X
            : -(_startPosition.Y - _container.AnchoredPosition.Y);
        // With pages 600 wide and the default thresholds, 150 units in 0.2 s turns the page. The
        // same 150 in 0.5 s is too slow and glides back, since the old page is still nearest.
        var fast = (float)Time.RealTime - _timeStamp < fastSwipeThresholdTime
            && Math.Abs(difference) > fastSwipeThresholdDistance
            && Math.Abs(difference) < _fastSwipeThresholdMaxLimit;
        if (!fast)
        {
            LerpToPage(GetNearestPage());
            return;
        }
        if (difference > 0) NextScreen();
        else PreviousScreen();
    }

    private void SetPagePositions()
    {
        var view = _scrollRectRect!.Rect;
        // The cast drops any fraction, so pages have a whole size; the view's exact size is still
        // used below to centre them.
        var pageSize = (int)(_horizontal ? view.Width : view.Height);
        _fastSwipeThresholdMaxLimit = pageSize;
        var container = _container!;
        if (_horizontal)
        {
            // Pinned to the view's left edge and stretched over its height, with the pivot on that
            // edge, so X = 0 lines up the first page.
            container.AnchorMin = new Vector2(0f, 0f);
            container.AnchorMax = new Vector2(0f, 1f);
            container.Pivot = new Vector2(0f, 0.5f);
            container.SizeDelta = new Vector2(_pageCount * pageSize, 0f);
        }
        else
        {
            container.AnchorMin = new Vector2(0f, 0f);
            container.AnchorMax = new Vector2(1f, 0f);
            container.Pivot = new Vector2(0.5f, 0f);
            container.SizeDelta = new Vector2(0f, _pageCount * pageSize);
        }
        _pagePositions.Clear();
        for (var i = 0; i < _pageCount; i++)
        {
            var page = container.Transform.GetChild(i).SceneObject.GetComponent<UiRect>();
            var centre = i * pageSize + pageSize / 2f;
            if (page is not null) PlacePage(page, centre, pageSize);
            var half = (_horizontal ? view.Width : view.Height) / 2f;
            // For a view 600 wide the centres are 300, 900 and 1500, giving positions 0, -600 and
            // -1200. A child without a UiRect still gets an entry, which keeps list and child
            // indices equal.
            _pagePositions.Add(_horizontal ? new Vector2(half - centre, 0f) : new Vector2(0f, half - centre));
        }
    }

    private void PlacePage(UiRect page, float centre, int pageSize)
    {
        // With the pivot in the middle, AnchoredPosition is the page's centre. The page is sized
        // along the scroll axis and stretched across the other.
        page.Pivot = new Vector2(0.5f, 0.5f);
        if (_horizontal)
        {
            page.AnchorMin = new Vector2(0f, 0f);
            page.AnchorMax = new Vector2(0f, 1f);
            page.AnchoredPosition = new Vector2(centre, 0f);
            page.SizeDelta = new Vector2(pageSize, 0f);
            return;
        }
        page.AnchorMin = new Vector2(0f, 0f);
        page.AnchorMax = new Vector2(1f, 0f);
        page.AnchoredPosition = new Vector2(0f, centre);
        page.SizeDelta = new Vector2(0f, pageSize);
    }

    /// <summary>
    /// Jumps to the page without a glide, for the first frame.
    /// </summary>
    private void SetPage(int aPageIndex)
    {
        if (_pageCount == 0) return;
        aPageIndex = Math.Clamp(aPageIndex, 0, _pageCount - 1);
        _container!.AnchoredPosition = _pagePositions[aPageIndex];
        _currentPage = aPageIndex;
        for (var i = 0; i < checScroll.Length; i++) checScroll[i]?.SetActive(i == 0);
        for (var i = 0; i < checTitleScroll.Length; i++) checTitleScroll[i]?.SetActive(i == 0);
        var skins = SkinManager.Instance;
        skins.idPage = 0;
        skins.CheckCanRandomSkins();
        if (title is not null) title.Text = "COMMON";
    }

    private void InitPageSelection()
    {
        _showPageSelection = unselectedPage is not null && selectedPage is not null;
        if (!_showPageSelection) return;
        // Dots and pages are matched by index, so a different count turns the dots off altogether.
        if (pageSelectionIcons is null || pageSelectionIcons.Transform.ChildCount != _pageCount)
        {
            Log.Warning("Different count of pages and selection icons - will not show page selection");
            _showPageSelection = false;
            return;
        }
        Log.Warning("Init");
        _pageSelectionImages.Clear();
        for (var i = 0; i < pageSelectionIcons.Transform.ChildCount; i++)
        {
            var image = pageSelectionIcons.Transform.GetChild(i).SceneObject.GetComponent<UiImage>();
            if (image is null) Log.Warning("Page selection icon at position " + i + " is missing Image component");
            else _pageSelectionImages.Add(image);
        }
    }

    private void SetPageSelection(int aPageIndex)
    {
        // Cheap to call on each frame of a drag or glide: only a change of page swaps sprites. An
        // index outside the list clears the old dot and marks none.
        if (!_showPageSelection || _previousPageSelectionIndex == aPageIndex) return;
        if (_previousPageSelectionIndex >= 0 && _previousPageSelectionIndex < _pageSelectionImages.Count)
            _pageSelectionImages[_previousPageSelectionIndex].Sprite = unselectedPage!;
        if (aPageIndex >= 0 && aPageIndex < _pageSelectionImages.Count) _pageSelectionImages[aPageIndex].Sprite = selectedPage!;
        _previousPageSelectionIndex = aPageIndex;
    }

    private int GetNearestPage()
    {
        var position = _container!.AnchoredPosition;
        // Starting from the current page with a strict comparison lets it win ties: at -300,
        // halfway between 0 and -600, the current page stays, while at -350 page 1 is nearer.
        var nearest = _currentPage;
        var best = float.MaxValue;
        if (nearest >= 0 && nearest < _pagePositions.Count) best = Vector2.DistanceSquared(_pagePositions[nearest], position);
        for (var i = 0; i < _pagePositions.Count; i++)
        {
            var distance = Vector2.DistanceSquared(_pagePositions[i], position);
            if (distance >= best) continue;
            best = distance;
            nearest = i;
        }
        return nearest;
    }
}
