/*
 * Drives a PageView through drags and direct jumps on a horizontal list, and checks where the
 * scroll comes to rest and which pages are reported. Make builds the view inactive, adds the
 * pages, sensitivity and callback, then wakes it and runs one frame, so a test can read posList at
 * once. Page changes collect in _changes, which starts empty for each test because xUnit makes a
 * new instance of the class every time.
 */
using System.Numerics;
using Ext;
using Platform.EventSystems;
using Platform.Scene;

namespace Client.Tests.ui.lists;

[Collection(ClientCollection.Name)]
public sealed class PageViewTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly List<int> _changes = [];

    public void Dispose() => _rig.Dispose();

    private (PageView Pages, ListRig Rig) Make(int pages, float sensitivity = 0f)
    {
        var rig = new ListRig(_rig.Canvas.transform, new Vector2(400, 300), new Vector2(400, 300), horizontal: true);
        EngineObject.DestroyImmediate(rig.Item.sceneObject);
        // Pages lie side by side, each as wide as the view, so page i rests at i / (pages - 1) of
        // the scroll range.
        for (var i = 0; i < pages; i++)
            UiRig.Element(rig.Content, "Page" + i, new Vector2(400 * i, -300), new Vector2(400, 300));
        var view = rig.View.sceneObject.AddComponent<PageView>();
        view.sensitivity = sensitivity;
        view.OnPageChanged = _changes.Add;
        rig.View.sceneObject.SetActive(true);
        _rig.Frames(1);
        return (view, rig);
    }

    private static readonly PointerEventData Drag = new(null);

    /// <summary>
    /// With stops at 0, 1/3, 2/3 and 1, a drag ending at 0.4 is nearest to page 1 and one at 0.9 to
    /// page 3. In the last row 0.6 lies nearest to page 2, but sensitivity 2 carries it on to page
    /// 3.
    /// </summary>
    public static TheoryData<float, float, int> Drags() => new()
    {
        // where the drag ends, sensitivity, page
        { 0.4f, 0f, 1 },
        { 0.1f, 0f, 0 },
        { 0.9f, 0f, 3 },
        { 0.2f, 1f, 1 },
        { 0.6f, 2f, 3 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_snaps_to_the_nearest_page_within_a_quarter_second(float end, float sensitivity, int page)
    {
        var (pages, rig) = Make(4, sensitivity);
        Assert.Equal([0f, 1f / 3f, 2f / 3f, 1f], pages.posList);
        pages.OnBeginDrag(Drag);
        rig.Scroll.horizontalNormalizedPosition = end;
        pages.OnEndDrag(Drag);
        // The index and the callback are checked before a frame runs, the scroll position only
        // after one.
        Assert.Equal(page, pages.currentPageIndex);
        Assert.Equal([page], _changes);
        _rig.Frames(1);
        Assert.Equal(pages.posList[page], rig.Scroll.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void One_page_sits_at_zero()
    {
        var (pages, rig) = Make(1);
        Assert.Equal([0f], pages.posList);
        pages.OnBeginDrag(Drag);
        pages.OnEndDrag(Drag);
        _rig.Frames(1);
        Assert.Equal(0, pages.currentPageIndex);
        // One page leaves nothing to scroll, and index / (pages - 1) would be 0 / 0, which is NaN
        // for floats.
        Assert.False(float.IsNaN(rig.Scroll.horizontalNormalizedPosition));
    }

    [Fact]
    public void PageTo_jumps_to_a_page_and_refuses_one_that_does_not_exist()
    {
        var (pages, rig) = Make(3);
        pages.pageTo(2);
        Assert.Equal(1f, rig.Scroll.horizontalNormalizedPosition, 3);
        Assert.Equal([2], _changes);
        // Only indices 0 to 2 exist here, so the call must log an error and leave the current page
        // at 2.
        pages.pageTo(5);
        Assert.Equal(2, pages.currentPageIndex);
        Assert.Contains(_rig.Errors, e => e.Contains("no page 5 of 3", StringComparison.Ordinal));
    }
}
