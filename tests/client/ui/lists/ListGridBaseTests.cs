/*
 * Exercises a scrolling list that shows many rows with a small pool of reused cells. BuildList
 * makes the list and Show fills it and waits out the staged build; the tests then scroll, swap or
 * refresh rows and let frames run. AssertViewIsRight is the central check: it compares each cell's
 * row number with its position, so it suits only rows numbered from zero. Positions are read as
 * currentIndex_float, the row at the top of the view.
 */
using System.Numerics;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Lists;

public sealed class ListGridBaseTests : ListTest
{
    [Fact]
    public void A_long_list_builds_one_cell_every_seventy_milliseconds_with_the_scroll_locked()
    {
        BuildList();
        List.setData(TestRow.Many(25));
        Host.Frame();
        Assert.False(Scroll.Enabled);
        Assert.Empty(ShownCells());

        // Seven rows fit in the view: the first cell, eleven middle ones and the last.
        var counts = new List<int>();
        // Distinct keeps the order of first appearance, so the counts must climb from 1 to 13 one
        // at a time. Two cells in one frame would skip a number, and a frame still empty would add
        // a zero.
        for (var f = 0; f < 70; f++)
        {
            Host.Frame();
            counts.Add(ShownCells().Count());
        }
        Assert.Equal(13, counts[^1]);
        Assert.Equal(Enumerable.Range(1, 13), counts.Distinct());
        Assert.True(Scroll.Enabled);
        Assert.Equal([.. Enumerable.Range(0, 12), 24], ShownCells().Select(s => s.Row).Order());
        AssertViewIsRight(25);
    }

    /// <summary>
    /// With one row the first and the last row are the same, and it must still get a single cell.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 0, 1 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4 })]
    public void Short_lists_show_each_row_once_and_hide_the_cells_they_do_not_need(int rows, int[] shown)
    {
        BuildList();
        Show(rows);
        Assert.Equal(shown, ShownCells().Select(s => s.Row).Order());
        AssertViewIsRight(rows);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dragging_flinging_and_the_wheel_keep_every_row_in_view_on_one_right_cell(bool horizontal)
    {
        const int rows = 60;
        BuildList(horizontal);
        Show(rows);
        // Counts hidden cells too, so the comparison at the end proves that scrolling reused the
        // pool and made no new cell.
        var created = List.Node.GetComponentsInChildren<TestCell>(includeInactive: true).Count;
        // The finger moves up (or left) to bring later rows into view.
        var push = horizontal ? new Vector2(-1, 0) : new Vector2(0, -1);

        // Checks after each single frame, because a cell that is late by one frame would be missed
        // by a check at the end.
        void Check(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                Host.Frame();
                AssertViewIsRight(rows);
            }
        }

        // A slow drag, one frame at a time, then a quick flick that coasts.
        var from = ViewPixel(0, 0);
        Host.PointerMove(from);
        Host.PointerDown(from);
        Check(1);
        // Forty steps of 9 make 360 pixels: 3.6 rows down, but only about 2.6 columns across,
        // where the glide after the release has to supply the rest of the three.
        for (var i = 1; i <= 40; i++)
        {
            Host.PointerMove(from + push * (i * 9));
            Check(1);
        }
        Host.PointerUp(from + push * 360);
        Check(90);
        var afterDrag = List.currentIndex_float;
        Assert.True(afterDrag > 3, $"the drag scrolled {afterDrag} rows");

        Host.PointerDown(from);
        Check(1);
        // The finger covers only 240 pixels, 2.4 rows, so a gain of more than six can come only
        // from coasting.
        for (var i = 1; i <= 4; i++)
        {
            Host.PointerMove(from + push * (i * 60));
            Check(1);
        }
        Host.PointerUp(from + push * 240);
        Check(120);
        Assert.True(List.currentIndex_float > afterDrag + 6, "the flick coasted on");

        if (!horizontal)
        {
            var before = List.currentIndex_float;
            for (var step = 0; step < 5; step++)
            {
                Host.Scene.Input.Push(new WheelEvent(ViewPixel(200, -300), -1));
                Check(3);
            }
            Check(60);
            Assert.True(List.currentIndex_float > before + 2, "the wheel scrolled down");
        }

        // Right back to the top in one frame: a jump re-lays every middle cell.
        List.GoScrollTop();
        // The view is checked on each frame of the return as well, where cells have to change rows
        // in bulk.
        Check(90);
        Assert.Equal(0, List.currentIndex_float, 2);
        Assert.Equal(created, List.Node.GetComponentsInChildren<TestCell>(includeInactive: true).Count);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_from_the_gap_beside_the_cells()
    {
        BuildList();
        Show(40);
        // The cells are 540 wide in a 560 view: the edge strip is only the drag area.
        Host.Scene.Input.Push(new WheelEvent(ViewPixel(275, 0), -3));
        Advance(1);
        Assert.True(List.currentIndex_float > 1.5f, $"scrolled {List.currentIndex_float} rows");
        AssertViewIsRight(40);
    }

    [Fact]
    public void Rows_are_tapped_through_their_own_buttons()
    {
        BuildList();
        Show(30);
        var tapped = new List<int>();
        // Each shown cell reports its own row, so a tap that reached a wrong cell, or two cells,
        // would change the list below.
        foreach (var (cell, _) in ShownCells())
        {
            var c = cell;
            c.Node.Find("Equip")!.GetComponent<Button>()!.Clicked += () => tapped.Add(c.Row!.Number);
        }
        Host.Tap(Host.PixelOf(ShownCells().Single(s => s.Row == 3).Cell.Node.Find("Equip")!));
        Assert.Equal([3], tapped);
    }

    [Fact]
    public void A_new_set_of_rows_with_a_target_springs_there_in_the_frame_after_the_build()
    {
        // The list is scrolled away from the top first, so that the reset to 0 after setData can
        // be seen.
        BuildList();
        Show(10);
        Host.Scene.Input.Push(new WheelEvent(ViewPixel(0, 0), -2));
        Advance(1);
        Assert.NotEqual(0, List.currentIndex_float);

        // Numbering from 100 tells the new rows from the old ones: row 5 must show number 105.
        List.setData(TestRow.Many(40, from: 100), 5);
        Host.Frame();
        Assert.Equal(0, List.currentIndex_float);
        while (List.status != ListGridBase.Status.End)
            Host.Frame();
        // The spring component may not exist before the first spring, so a missing one counts as
        // not running.
        Assert.False(Scroll.Node.GetComponent<SpringPanel>()?.Enabled ?? false);
        Host.Frame();
        Assert.True(Scroll.Node.GetComponent<SpringPanel>()!.Enabled);
        Advance(1);
        Assert.Equal(5, List.currentIndex_float, 2);
        Assert.All(ShownCells(), s => Assert.Equal(100 + s.Row, s.Cell.Row!.Number));
    }

    [Fact]
    public void Refresh_springs_to_a_row_beyond_the_first_screenful_and_otherwise_to_the_top()
    {
        // Seven rows fill the view, so the first screenful ends at row 8.
        BuildList();
        Show(40);
        // Starts from row 20, so that a return to the top is a visible move.
        List.SetSelectedIndex(20, 0, ListGridBase.SelectStrength);
        Advance(1);
        Assert.Equal(20, List.currentIndex_float, 2);

        List.Refresh(8);
        Advance(1);
        Assert.Equal(0, List.currentIndex_float, 2);
        List.Refresh(9);
        Advance(1);
        Assert.Equal(9, List.currentIndex_float, 2);
        // A negative row asks for no move, so the view stays where the last refresh left it.
        List.Refresh(-1);
        Advance(1);
        Assert.Equal(9, List.currentIndex_float, 2);
        AssertViewIsRight(40);
    }

    [Fact]
    public void Rows_added_while_the_end_shows_are_followed_and_otherwise_the_scroll_stays()
    {
        BuildList();
        Show(20);
        // The view is at the top and the last row is out of sight, so adding rows must not move
        // it.
        List.UpdateData(TestRow.Many(30));
        Advance(1);
        Assert.Equal(0, List.currentIndex_float, 2);
        AssertViewIsRight(30);

        // At the end: the new rows come after the old last row, which the view springs to.
        List.SetSelectedIndex(29, 0, ListGridBase.SelectStrength);
        Advance(1);
        // Row 29 cannot reach the top of the view: with 30 rows and 7 in view the scroll ends at
        // 30 - 7 = 23.
        Assert.Equal(23, List.currentIndex_float, 2);
        List.UpdateData(TestRow.Many(45));
        Advance(1);
        // Old last row 29 can now stand at the top, as the end of 45 rows is at 38.
        Assert.Equal(29, List.currentIndex_float, 2);
        AssertViewIsRight(45);
    }

    [Fact]
    public void Rows_removed_under_the_view_jump_back_to_the_new_end_and_the_pool_shrinks()
    {
        BuildList();
        Show(40);
        List.SetSelectedIndex(33, 0, ListGridBase.SelectStrength);
        Advance(1);
        // This is the very end of 40 rows, 40 - 7 = 33, far beyond the 12 that remain after the
        // update.
        Assert.Equal(33, List.currentIndex_float, 2);

        List.UpdateData(TestRow.Many(12));
        Host.Frame();
        // Wholly past the new end: the panel is put just past it, then springs back to the last rows.
        Assert.InRange(List.currentIndex_float, 11.9f, 12.1f);
        Advance(1);
        // Twelve rows less the seven in view leave 5 as the last resting place.
        Assert.Equal(5, List.currentIndex_float, 2);
        AssertViewIsRight(12);
        Assert.Equal(12, ShownCells().Count());

        // Three rows do not fill the view, so there is nothing to scroll and the list must rest at
        // 0.
        List.UpdateData(TestRow.Many(3));
        Advance(1);
        Assert.Equal(0, List.currentIndex_float, 2);
        Assert.Equal([0, 1, 2], ShownCells().Select(s => s.Row).Order());
        AssertViewIsRight(3);
    }

    [Fact]
    public void Rows_that_change_in_content_are_drawn_again_in_place()
    {
        BuildList();
        Show(30);
        // The cast gives access to the list's own row collection, so a row can be swapped without
        // setData and without a rebuild.
        var rows = (List<ListDataBase>)List.Rows;
        var loads = ShownCells().Sum(s => s.Cell.Loads);
        rows[2] = new TestRow(500);
        List.SetAllItemImgLoad();
        Assert.Equal(500, ShownCells().Single(s => s.Row == 2).Cell.Row!.Number);
        // Each of the 13 cells in the pool is bound exactly once more, at once and without waiting
        // for a frame.
        Assert.Equal(loads + 13, ShownCells().Sum(s => s.Cell.Loads));
    }

    [Fact]
    public void A_cell_that_fails_to_draw_is_hidden_and_the_rest_of_the_list_goes_on()
    {
        BuildList();
        TestCell.BrokenRow = 4;
        ExpectError("a broken row");
        try
        {
            Show(20);
        }
        finally
        {
            // BrokenRow is static, so leaving it set would break row 4 in later tests too.
            TestCell.BrokenRow = -1;
        }
        var rows = ShownCells().Select(s => s.Row).Order().ToList();
        Assert.DoesNotContain(4, rows);
        Assert.Contains(5, rows);
    }

    [Fact]
    public void Rows_handed_over_before_the_list_wakes_are_built_when_it_does()
    {
        // The frame is kept out of the tree, so the list receives its rows before it is active and
        // has to hold them.
        BuildList(attach: false);
        List.setData(TestRow.Many(4));
        Root.AddChild(Frame);
        Advance(1);
        Assert.Equal([0, 1, 2, 3], ShownCells().Select(s => s.Row).Order());
    }

    [Fact]
    public void A_list_without_a_cell_template_says_so_and_shows_nothing()
    {
        // The expected error is announced first, since it may be raised at any step from here on.
        ExpectError("listItem is Null");
        BuildList(withTemplate: false);
        List.setData(TestRow.Many(10));
        Advance(0.5);
        Assert.Equal(ListGridBase.Status.Idle, List.status);
        Assert.Empty(ShownCells());
        Assert.True(Scroll.Enabled);
    }

    [Fact]
    public void Scrolling_frames_allocate_nothing()
    {
        // Cells draw only a colour here, because building their texts would allocate strings and
        // hide what the list itself allocates.
        BuildList(colourOnly: true);
        Show(200);
        // Half size keeps the frames quick; the same paths run.
        Host.Resize(320, 568);
        var from = ViewPixel(0, 0) / 2;
        // Drags up in equal steps, then runs 60 more frames so that the glide falls inside the
        // measured stretch. Drawing is included, so it may not allocate either.
        void Drag(int frames, float step)
        {
            Host.PointerDown(from);
            Host.Frame();
            for (var i = 1; i <= frames; i++)
            {
                Host.PointerMove(from + new Vector2(0, -step * i));
                Host.Frame();
                Host.Draw();
            }
            Host.PointerUp(from + new Vector2(0, -step * frames));
            for (var i = 0; i < 60; i++)
            {
                Host.Frame();
                Host.Draw();
            }
        }
        Drag(20, 12); // every path runs once: the pool moves, the drag area follows, the glide ends

        // The counter covers only this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Drag(20, 12);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(List.currentIndex_float > 10);
    }

    [Fact]
    public void A_list_of_trainees_looks_right()
    {
        BuildList();
        Show(30);
        List.SetSelectedIndex(6, 0, ListGridBase.SelectStrength);
        // The wait is much shorter than the second other tests give a spring, so the picture need
        // not show a list at rest.
        Advance(0.2);
        SavePicture("list-trainees");
        AssertViewIsRight(30);
    }
}
