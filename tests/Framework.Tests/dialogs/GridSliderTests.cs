/*
 * Checks the paged grid dialog: how items are divided into pages, where pages and buttons are
 * placed, and how a slide between pages runs. Each test creates a GridSliderRig and, through Draw,
 * asks for a number of items and waits for the layout. It then turns pages by button or by direct
 * call and steps frames until the slide is over. The page index changes at the press while the
 * pages move over later frames, so checks on the index may come at once but checks on positions
 * need steps in between. FramesToSlide turns one page and counts its frames.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static Tarn.Tests.dialogs.GridSliderRig;

namespace Tarn.Tests.dialogs;

public class GridSliderTests
{
    [Fact]
    public void Ten_items_at_four_a_page_make_three_pages_of_four_four_and_two_placed_and_wired()
    {
        using var rig = new GridSliderRig();
        rig.Draw(10);
        var dialog = rig.Dialog;

        Assert.Equal(3, dialog.TotalPage);
        Assert.True(dialog.IsInited);
        Assert.Equal(Enumerable.Range(0, 10), dialog.Filled);
        var pages = dialog.PagesOnScene.Select(p => p!).ToList();
        // Ten items at four a page fill 4 + 4 + 2; the names come from RecordingSlider, which
        // writes each item's index into its object.
        Assert.Equal(new[] { "item 0 item 1 item 2 item 3", "item 4 item 5 item 6 item 7", "item 8 item 9" },
            pages.Select(p => string.Join(' ', p.pageContent!.Transform.Children.Select(c => c.SceneObject.Name))));
        Assert.All(dialog.ItemsOnScene, item => Assert.NotNull(item));
        Assert.All(pages, p => Assert.Same(rig.Ui.mask, p.Transform.Parent));

        Assert.Equal(Vector2.Zero, At(pages[0]));
        Assert.Equal(new Vector2(ParkedX, 0), At(pages[1]));
        // Pages that wait share one parking place: the third stands at 410 like the second, not at
        // 820.
        Assert.Equal(new Vector2(ParkedX, 0), At(pages[2]));
        // The half-filled last page keeps a full page's size and loses its fitter.
        var lastContent = (RectTransform)pages[2].pageContent!.Transform;
        rig.Host.Step(2);
        Assert.Equal(new Vector2(PageWidth, PageHeight), lastContent.Size);
        Assert.Null(lastContent.SceneObject.GetComponent<ContentSizeFitter>());
        Assert.NotNull(pages[0].pageContent!.SceneObject.GetComponent<ContentSizeFitter>());

        Assert.Equal(new Vector2(PageWidth, PageHeight), rig.Ui.mask!.Size);
        // Main is the page plus its margins: 210 + 20 + 30 = 260 wide and 170 + 60 + 40 = 270
        // high.
        Assert.Equal(new Vector2(PageWidth + Left + Right, PageHeight + Top + Bottom), rig.Ui.main!.Size);
        Assert.Same(rig.Ui.main, rig.Ui.nextPageBtn!.Transform.Parent);
        // Half of 410 puts the buttons 205 to either side of the centre.
        Assert.Equal(new Vector2(ParkedX / 2, 0), At(rig.Ui.nextPageBtn));
        Assert.Equal(new Vector2(-ParkedX / 2, 0), At(rig.Ui.prevPageBtn!));
        Assert.True(rig.Ui.nextPageBtn.SceneObject.ActiveSelf);
        Assert.Equal((false, true), (rig.Ui.prevPageBtn!.Interactable, rig.Ui.nextPageBtn.Interactable));

        rig.Ui.nextPageBtn.OnClick.Invoke();
        Assert.Equal(1, dialog.CurPageIndex);
        Assert.Equal((true, true), (rig.Ui.prevPageBtn.Interactable, rig.Ui.nextPageBtn.Interactable));
        // Ten frames make 0.2 s, enough for the slide to end; a press made while it still ran
        // would be ignored.
        rig.Host.Step(10);
        rig.Ui.nextPageBtn.OnClick.Invoke();
        Assert.Equal((true, false), (rig.Ui.prevPageBtn.Interactable, rig.Ui.nextPageBtn.Interactable));
        rig.Host.Step(10);
        rig.Ui.prevPageBtn.OnClick.Invoke();
        Assert.Equal(1, dialog.CurPageIndex);
    }

    [Fact]
    public void One_page_hides_both_page_buttons_and_still_places_and_wires_the_close_button()
    {
        using var rig = new GridSliderRig();
        rig.Draw(3);
        var close = rig.Ui.closeBtn!;

        Assert.Equal(1, rig.Dialog.TotalPage);
        Assert.False(rig.Ui.nextPageBtn!.SceneObject.ActiveSelf);
        Assert.False(rig.Ui.prevPageBtn!.SceneObject.ActiveSelf);
        Assert.Same(rig.Ui.main, close.Transform.Parent);
        Assert.Equal(new Vector2(-15, -15), At(close));
        Assert.Equal(1, close.OnClick.ListenerCount);
        // Three items do not fill the page, yet the mask keeps the size of a full page of four.
        Assert.Equal(new Vector2(PageWidth, PageHeight), rig.Ui.mask!.Size);

        // With a single page there is nowhere to go, so neither call may change the index or start
        // a slide.
        rig.Dialog.NextPage();
        rig.Dialog.PrevPage();
        Assert.Equal(0, rig.Dialog.CurPageIndex);
        Assert.False(rig.Dialog.PageMoving);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(5, 0)]
    [InlineData(5, -1)]
    public void No_items_or_no_room_on_a_page_draws_nothing_and_the_routine_sets_nothing_up(int items, int perPage)
    {
        // Zero and negative page sizes must be caught before the page count is worked out, since
        // no number of such pages could hold five items.
        using var rig = new GridSliderRig(perPage);
        rig.Draw(items);

        Assert.Empty(rig.Dialog.PagesOnScene);
        Assert.Empty(rig.Dialog.Filled);
        Assert.False(rig.Dialog.IsInited);
        Assert.Empty(rig.Ui.mask!.Children);
        // Still the template's size, which shows that the layout step never ran.
        Assert.Equal(new Vector2(400, 300), rig.Ui.main!.Size);
    }

    [Fact]
    public void A_slide_runs_in_real_time_while_the_game_is_paused_and_ends_exactly_on_the_page()
    {
        using var rig = new GridSliderRig();
        rig.Draw(10);
        var pages = rig.Dialog.PagesOnScene.Select(p => p!).ToList();
        // Stops game time, so any movement seen from here on must come from real time.
        Time.TimeScale = 0f;

        rig.Dialog.NextPage();
        rig.Host.Step();
        Assert.True(rig.Dialog.PageMoving);
        // After one frame the page has left 410 but not reached 0; the margin of 1 at both ends
        // rules out a jump.
        Assert.InRange(At(pages[1]).X, 1f, ParkedX - 1f);
        Assert.Equal(0f, At(pages[1]).Y);
        rig.Host.Run(0.2f);

        Assert.False(rig.Dialog.PageMoving);
        Assert.Equal(Vector2.Zero, At(pages[1]));
        Assert.Equal(new Vector2(-ParkedX, 0), At(pages[0]));
        // The slide from the first page to the second moves just those two; the third stays parked
        // on the right.
        Assert.Equal(new Vector2(ParkedX, 0), At(pages[2]));

        rig.Dialog.PrevPage();
        rig.Host.Run(0.2f);
        Assert.Equal(0, rig.Dialog.CurPageIndex);
        Assert.Equal(Vector2.Zero, At(pages[0]));
        Assert.Equal(new Vector2(ParkedX, 0), At(pages[1]));
    }

    [Fact]
    public void Presses_during_a_slide_and_past_either_end_are_ignored()
    {
        using var rig = new GridSliderRig();
        rig.Draw(10);

        rig.Dialog.PrevPage();
        Assert.Equal(0, rig.Dialog.CurPageIndex);
        Assert.False(rig.Dialog.PageMoving);

        rig.Dialog.NextPage();
        rig.Host.Step();
        // Held down, the button would press again every frame of the slide.
        for (var i = 0; i < 3; i++)
        {
            rig.Dialog.NextPage();
            rig.Dialog.PrevPage();
            rig.Host.Step();
        }
        Assert.Equal(1, rig.Dialog.CurPageIndex);
        rig.Host.Run(0.2f);

        rig.Dialog.NextPage();
        rig.Host.Run(0.2f);
        // The last page, index 2, is already showing, so this press must be dropped without
        // starting a slide.
        rig.Dialog.NextPage();
        Assert.Equal(2, rig.Dialog.CurPageIndex);
        Assert.False(rig.Dialog.PageMoving);
        Assert.Equal(Vector2.Zero, At(rig.Dialog.PagesOnScene[2]!));
    }

    [Fact]
    public void Drawing_again_without_override_builds_nothing_new_and_keeps_one_page_routine()
    {
        using var rig = new GridSliderRig();
        rig.Draw(10);
        // A copy of the references, so the later comparison does not look at the same live
        // collection twice.
        var pages = rig.Dialog.PagesOnScene.ToArray();
        var slideFrames = FramesToSlide(rig);
        // Returns to the first page, so that the second measurement covers the same slide as the
        // first.
        rig.Dialog.PrevPage();
        rig.Host.Run(0.2f);

        rig.Dialog.DrawSlider(10, false);
        rig.Dialog.DrawSlider(10, false);
        rig.Host.Step(2);

        Assert.Equal(pages, rig.Dialog.PagesOnScene);
        // Still ten and not thirty: the two extra draws filled no items.
        Assert.Equal(10, rig.Dialog.Filled.Count);
        Assert.Equal(3, rig.Ui.mask!.ChildCount);
        // Two more routines would step the slide three times a tick and finish it in a third of the frames.
        Assert.InRange(FramesToSlide(rig), slideFrames, slideFrames + 1);
    }

    [Fact]
    public void Drawing_with_override_replaces_the_pages_and_shows_the_first()
    {
        using var rig = new GridSliderRig();
        rig.Draw(10);
        // Leaves the first page, so that index 0 after the redraw proves a reset.
        rig.Dialog.NextPage();
        rig.Host.Run(0.2f);
        var old = rig.Dialog.PagesOnScene.ToArray();

        rig.Dialog.DrawSlider(5, true);
        rig.Host.Step(4);

        Assert.All(old, page => Assert.False(page.Exists()));
        // Five items at four a page give pages of 4 and 1.
        Assert.Equal(2, rig.Dialog.TotalPage);
        Assert.Equal(0, rig.Dialog.CurPageIndex);
        Assert.True(rig.Dialog.IsInited);
        Assert.Equal(Vector2.Zero, At(rig.Dialog.PagesOnScene[0]!));
        Assert.Equal(new Vector2(ParkedX, 0), At(rig.Dialog.PagesOnScene[1]!));
    }

    [Fact]
    public void Hiding_stops_the_page_routine_so_a_requested_slide_stands_still()
    {
        using var rig = new GridSliderRig();
        rig.Draw(10);
        rig.Dialog.Hide();
        // Making the object active again does not bring the page routine back, so the request
        // below is noted but nothing carries it out.
        rig.Dialog.SceneObject.SetActive(true);

        rig.Dialog.NextPage();
        rig.Host.Run(0.2f);

        Assert.True(rig.Dialog.PageMoving);
        Assert.Equal(new Vector2(ParkedX, 0), At(rig.Dialog.PagesOnScene[1]!));
    }

    /// <summary>
    /// Turns one page forward and returns the frames until the slide ends. It needs a next page and
    /// no slide in progress, or the press is ignored. The limit of 100 frames, 2 s, makes a slide
    /// that never ends fail the caller's check instead of looping for ever.
    /// </summary>
    private static int FramesToSlide(GridSliderRig rig)
    {
        rig.Dialog.NextPage();
        var frames = 0;
        while (rig.Dialog.PageMoving && frames < 100)
        {
            rig.Host.Step();
            frames++;
        }
        return frames;
    }
}
