/*
 * Checks a paging scroll view through PagerRig, which holds the snap component, its content, page
 * marks, a label and a list of page changes. MoveToPage and its relatives set the index at once
 * but only start the movement, so tests of a resting place call Settle before reading the
 * content's position. Swipes run through the rig over a number of frames, while the two
 * nearest-page methods are also called directly with positions between 0 and 1. Pages are 400
 * units wide, or 300 tall in the vertical view, and later pages put the content at a more negative
 * position.
 */
using System.Numerics;
using Engine;

namespace Tarn.Tests.widgets;

public class SnapScrollRectTests
{
    [Fact]
    public void Five_pages_get_evenly_spaced_points_and_requests_are_clamped_to_the_pages()
    {
        using var rig = new PagerRig(5);

        Assert.Equal(5, rig.Snap.screens);
        // Five pages leave four gaps, so page i rests at i / 4 of the scroll range.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, rig.Snap.points);
        rig.Snap.MoveToPage(7);
        Assert.Equal(4, rig.Snap.index);
        rig.Snap.MoveToPage(-1);
        Assert.Equal(0, rig.Snap.index);
        // The change list receives the clamped indices 4 and 0, not the requested 7 and -1.
        Assert.Equal(new[] { 4, 0 }, rig.Changes);
        Assert.Equal("Page 1", rig.Label.Value);
    }

    [Fact]
    public void A_snap_ends_and_leaves_the_view_exactly_on_its_page()
    {
        using var rig = new PagerRig(4);

        rig.Snap.MoveToPage(2);
        rig.Settle(3f);

        Assert.False(rig.Snap.lerp);
        Assert.Equal(-800f, rig.Content.AnchoredPosition.X);
        // Four pages have three gaps, so page 2 is two thirds along the range, and the content
        // stands at -2 * 400.
        Assert.Equal(2f / 3f, rig.Position, 5);
    }

    [Fact]
    public void The_indicators_light_the_current_page_and_the_label_counts_from_1()
    {
        using var rig = new PagerRig(3);

        rig.Snap.NextPage();
        rig.Snap.NextPage();
        rig.Snap.PreviousPage();

        Assert.Equal(new[] { false, true, false }, rig.Marks.Select(m => m.ActiveSelf));
        Assert.Equal("Page 2", rig.Label.Value);
        Assert.Equal(new[] { 1, 2, 1 }, rig.Changes);
    }

    [Fact]
    public void SetPage_shows_the_page_at_once_and_scales_it_while_a_snap_changes_no_scale()
    {
        using var rig = new PagerRig(5, scaled: true);

        rig.Snap.SetPage(3);
        // No Settle comes before this, so the move to -3 * 400 must have happened inside SetPage.
        Assert.Equal(-1200f, rig.Content.AnchoredPosition.X);
        Assert.Equal(new[] { 0.9f, 0.9f, 0.9f, 1.1f, 0.9f }, Enumerable.Range(0, 5).Select(i => rig.Content.GetChild(i)!.LocalScale.X));

        rig.Snap.MoveToPage(1);
        rig.Settle();
        Assert.Equal(1.1f, rig.Content.GetChild(3)!.LocalScale.X);
        Assert.Equal(0.9f, rig.Content.GetChild(1)!.LocalScale.X);
    }

    /// <summary>
    /// The halfway point between pages 2 (0.5) and 3 (0.75) is 0.625, so 0.62 falls back and 0.63
    /// goes on. Positions outside 0 to 1 end on the first or last page.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 2)]
    [InlineData(0.62f, 2)]
    [InlineData(0.63f, 3)]
    [InlineData(-0.2f, 0)]
    [InlineData(1.3f, 4)]
    public void A_slow_swipe_goes_to_the_nearest_page(float released, int page)
    {
        using var rig = new PagerRig(5);

        Assert.Equal(page, rig.Snap.FindNearest_SlowSwipe(released, rig.Snap.points));
    }

    /// <summary>
    /// Page 1 rests at 0.25: a release 0.1 beyond it turns the page, while one only 0.01 away
    /// stays. A starting index of 7, outside the five pages, ends on the last or first page
    /// according to the direction.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.35f, 2)]
    [InlineData(1, 1, 0.26f, 1)]
    [InlineData(1, -1, 0.15f, 0)]
    [InlineData(1, -1, 0.24f, 1)]
    [InlineData(3, 1, 1.2f, 4)]
    [InlineData(7, 1, 0.5f, 4)]
    [InlineData(7, -1, 0.5f, 0)]
    public void A_fast_swipe_goes_to_the_next_page_in_its_direction(int from, int direction, float released, int page)
    {
        using var rig = new PagerRig(5);
        rig.Snap.index = from;
        rig.Snap.direction = direction;

        Assert.Equal(page, rig.Snap.FindNearest_FastSwipe(released, rig.Snap.points));
    }

    [Fact]
    public void A_slow_drag_snaps_to_the_page_nearest_to_where_it_was_let_go()
    {
        using var rig = new PagerRig(5);

        // Five pages scroll over 1600 units, so 560 lets go at 0.35, which is 0.1 from page 1 and
        // 0.15 from page 2.
        rig.Swipe(new Vector2(-560, 0), frames: 20);
        rig.Settle();

        Assert.Equal(1, rig.Snap.index);
        Assert.Equal(-400f, rig.Content.AnchoredPosition.X);
    }

    [Fact]
    public void A_swipe_is_timed_in_game_time_so_a_slowed_game_reads_a_long_drag_as_a_flick()
    {
        using var rig = new PagerRig(5);
        // Without inertia the content does not coast after the release, so the release position
        // stays at 0.35.
        rig.Scroll.Inertia = false;
        Time.TimeScale = 0.25f;

        // A third of a second on the clock, under a tenth in the game: let go at 0.35, a flick goes on to page 2.
        rig.Swipe(new Vector2(-560, 0), frames: 20);
        rig.Settle(4f);

        Assert.Equal(2, rig.Snap.index);
    }

    /// <summary>
    /// 120 of 1600 units is only 0.075, nearer to page 0 than to page 1. Reaching page 1 therefore
    /// proves that the flick rule was used and not the nearest page.
    /// </summary>
    [Theory]
    [InlineData(-120f, 1)]
    [InlineData(120f, 0)]
    public void A_quick_flick_turns_one_page_the_way_it_went(float by, int page)
    {
        using var rig = new PagerRig(5);

        rig.Swipe(new Vector2(by, 0), frames: 4);
        rig.Settle();

        Assert.Equal(page, rig.Snap.index);
        Assert.Equal(-400f * page, rig.Content.AnchoredPosition.X, 0.001f);
    }

    [Theory]
    [InlineData(120f, 1)]
    [InlineData(-120f, 0)]
    public void A_view_that_scrolls_up_and_down_reads_the_flick_along_y(float by, int page)
    {
        using var rig = new PagerRig(3, vertical: true);

        // A downward drag leads to page 1 here, so the sign of the data is turned round. It covers
        // 120 of 600 units, or 0.2, still short of the halfway point at 0.25.
        rig.Swipe(new Vector2(0, -by), frames: 4);
        rig.Settle();

        Assert.Equal(page, rig.Snap.index);
        Assert.Equal(-300f * page, rig.Content.AnchoredPosition.Y, 0.001f);
    }

    [Fact]
    public void A_flick_on_a_single_page_stays_on_it()
    {
        using var rig = new PagerRig(1);

        rig.Swipe(new Vector2(-120, 0), frames: 4);
        rig.Settle();

        Assert.Equal(0, rig.Snap.index);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
        // One page has no neighbour and no gap to measure, so the direct call must also answer 0.
        Assert.Equal(0, rig.Snap.FindNearest_FastSwipe(0.3f, rig.Snap.points));
    }

    [Fact]
    public void A_drag_stops_a_running_snap()
    {
        using var rig = new PagerRig(3);
        rig.Snap.MoveToPage(2);
        rig.Host.Step();

        rig.Snap.OnDrag(new Engine.UI.PointerEventData());

        Assert.False(rig.Snap.lerp);
    }

    [Fact]
    public void A_click_on_the_content_goes_to_the_page_of_its_column()
    {
        using var rig = new PagerRig(4);
        var columns = rig.Content.SceneObject.AddComponent<ScrollViewContent>();
        columns.snapScroll = rig.Snap;
        columns.numItems = 4;

        // Taking away the 440 offset leaves 2.5 columns of 400, the middle of the third column,
        // which is page index 2.
        columns.OnPointerClick(new Engine.UI.PointerEventData { Position = new Vector2(440 + 2.5f * 400, 300) });

        Assert.Equal(2, rig.Snap.index);
    }
}
