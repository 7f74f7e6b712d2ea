/*
 * Checks how an animated counter runs from one number to the next and how it writes the number,
 * with units, grouping or a percent sign. Most tests build a label and a counter through the
 * Counter helper, set a value, let frames pass and read the label's text back. SetText writes a
 * number at once, while SetValue starts a count that takes 0.7 s, or waits for Play in manual
 * mode. The last two tests cover neighbours of the counter: the row that re-centres around it and
 * the slider that glides in a similar way.
 */
using GlowTrail.Client.UI.Counters;
using GlowTrail.Client.UI.Layout;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Counters;

public sealed class ChangeNumberAnimateTests : UiTest
{
    private ChangeNumberAnimate Counter(ChangeNumberAnimate counter)
    {
        var node = Root.AddChild(new Node("Counter"));
        // The counter writes into this label, which is on the node before the counter joins it;
        // Text reads it back through the counter's label field.
        node.AddComponent(new Label { FontSize = 28, Width = 300, Height = 40 });
        return node.AddComponent(counter);
    }

    private static string Text(ChangeNumberAnimate c) => c.label!.Text;

    [Fact]
    public void A_count_rises_in_whole_grouped_numbers_over_seven_tenths_of_a_second_after_one_still_frame()
    {
        var counter = Counter(new ChangeNumberAnimate { CurrentPrintType = ChangeNumberAnimate.PrintType.Number });
        counter.SetText(0, false);
        counter.SetValue(1000);
        var texts = new List<string>();
        for (var f = 0; f < 50; f++)
        {
            Host.Frame();
            texts.Add(Text(counter));
        }
        // The frame after SetValue still shows the old number, and the count moves from the second
        // frame on.
        Assert.Equal("0", texts[0]);
        Assert.NotEqual("0", texts[1]);
        var values = texts.Select(t => int.Parse(t, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // A list equal to its own sorted copy never falls, so the count does not overshoot or step
        // back.
        Assert.Equal(values.Order(), values);
        // 0.7 s at 60 frames a second, plus the still first frame.
        var first = texts.IndexOf("1,000");
        // 0.7 × 60 is 42 moving frames; with the still one at index 0 the target is due near index
        // 42, and the range leaves room for rounding of frame times.
        Assert.InRange(first, 41, 44);
        Assert.False(counter.isChangeValue);
    }

    [Fact]
    public void The_same_value_again_only_redraws_and_a_new_one_counts_on_from_the_value_shown()
    {
        var counter = Counter(new ChangeNumberAnimate { CurrentPrintType = ChangeNumberAnimate.PrintType.Number });
        counter.SetValue(100);
        Advance(0.3);
        var shown = counter.currentValue;
        counter.SetValue(100);
        Assert.Equal(shown, counter.currentValue);
        Assert.True(counter.isPlaying);
        // 0.3 + 0.6 s is enough for one count of 0.7 s, but 0.6 s alone is not. Reaching 100 here
        // therefore proves that the repeated SetValue did not start the count over.
        Advance(0.6);
        Assert.Equal("100", Text(counter));

        counter.SetValue(50);
        Advance(0.2);
        // The second count starts from 100, the value on show when it was set, and falls towards
        // 50.
        Assert.Equal(100, counter.prevValue);
        Assert.InRange(counter.currentValue, 50, 100);
    }

    [Fact]
    public void A_manual_counter_waits_for_play_and_stop_freezes_it()
    {
        var counter = Counter(new ChangeNumberAnimate { m_playMode = ChangeNumberAnimate.PlayMode.Manual, CurrentPrintType = ChangeNumberAnimate.PrintType.Number });
        counter.SetText(5, false);
        counter.SetValue(500);
        // A second is longer than a whole count, so the unchanged 5 shows that nothing runs before
        // Play.
        Advance(1);
        Assert.Equal("5", Text(counter));
        counter.Play();
        Advance(0.3);
        counter.Stop();
        var frozen = Text(counter);
        Advance(1);
        Assert.Equal(frozen, Text(counter));
        // Play after Stop still leads to the value set earlier; Stop does not drop the target.
        counter.Play();
        Advance(1);
        Assert.Equal("500", Text(counter));
    }

    /// <summary>
    /// A unit is taken up from 11 of it, not from 1: 10,999 stays plain and 11,000 becomes 11K,
    /// while 10,000,000 is still 10000K and 11,000,000 turns to 11M. Decimals are cut after two
    /// places, not rounded, so 12,345 gives 12.34K and 999,999 gives 999.99K.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(10500, "10,500")]
    [InlineData(10999, "10,999")]
    [InlineData(11000, "11K")]
    [InlineData(12345, "12.34K")]
    [InlineData(999999, "999.99K")]
    [InlineData(1000000, "1000K")]
    [InlineData(10000000, "10000K")]
    [InlineData(11000000, "11M")]
    [InlineData(2500000000, "2500M")]
    [InlineData(9223372036854775807, "9223372036.85B")]
    public void Automatic_units_cut_the_number_into_thousands(long value, string text)
    {
        var counter = Counter(new ChangeNumberAnimate { mark = ["K", "M", "B"] });
        counter.SetText(value, false);
        Assert.Equal(text, Text(counter));
    }

    /// <summary>
    /// A value that reaches both thresholds takes the higher, so 2,000,000 is 2M and not 2000K. The
    /// quotient is cut to a whole number: 1500 / 1000 is written 1K. Below the first threshold no
    /// mark is added, but FrontStr and BackStr still surround the number.
    /// </summary>
    [Theory]
    [InlineData(999, ChangeNumberAnimate.PrintType.Number, "[352215]$999[-]")]
    [InlineData(1500, ChangeNumberAnimate.PrintType.Number, "[352215]$1K[-]")]
    [InlineData(2000000, ChangeNumberAnimate.PrintType.Number, "[352215]$2M[-]")]
    [InlineData(1234567, ChangeNumberAnimate.PrintType.Nomal, "[352215]$1M[-]")]
    public void Custom_units_take_the_highest_threshold_reached(long value, ChangeNumberAnimate.PrintType type, string text)
    {
        var counter = Counter(new ChangeNumberAnimate
        {
            mark = ["K", "M"],
            markSize = [1000, 1000000],
            markShowDiv = [1000, 1000000],
            CurrentPrintType = type,
            FrontStr = "[352215]$",
            BackStr = "[-]",
        });
        counter.SetText(value, false);
        Assert.Equal(text, Text(counter));
    }

    [Theory]
    [InlineData(ChangeNumberAnimate.PrintType.Nomal, 1234.5, "1234.5")]
    [InlineData(ChangeNumberAnimate.PrintType.Number, 1234567, "1,234,567")]
    [InlineData(ChangeNumberAnimate.PrintType.Percentage, 0.125, "12.5 %")]
    public void Plain_numbers_follow_the_print_type(ChangeNumberAnimate.PrintType type, double value, string text)
    {
        // With no marks to write, 1,234,567 is shown in full although it is above the threshold of
        // 1000.
        var counter = Counter(new ChangeNumberAnimate { CurrentPrintType = type, mark = [], markSize = [1000] });
        counter.SetText((decimal)value, false);
        Assert.Equal(text, Text(counter));
        // Passing true drops the fraction and also the format of the print type: no grouping and
        // no percent sign, whichever type is set.
        counter.SetText(98765.4m, true);
        Assert.Equal("98765", Text(counter));
    }

    [Fact]
    public void A_zero_divisor_writes_the_number_plainly_rather_than_failing()
    {
        var counter = Counter(new ChangeNumberAnimate { mark = ["K"], markSize = [0], markShowDiv = [1000], CurrentPrintType = ChangeNumberAnimate.PrintType.Number });
        counter.SetText(5000, false);
        // Neither the mark nor the divisor of 1000 is applied, otherwise this would read 5K.
        Assert.Equal("5,000", Text(counter));
    }

    [Fact]
    public void The_row_around_the_counter_re_centres_as_the_number_widens()
    {
        var row = Root.AddChild(new Node("Row"));
        var icon = row.AddChild(new Node("Icon")).AddComponent(new AlignItem { Type = AlignItem.ItemType.Fixed, FixedSize = new(40, 40) });
        var number = row.AddChild(new Node("Number"));
        number.AddComponent(new Label { FontSize = 28, Overflow = TextOverflow.ResizeFreely });
        var item = number.AddComponent(new AlignItem { Type = AlignItem.ItemType.Label });
        var tool = row.AddComponent(new AlignTools { AlignItems = [icon, item], defaultAlign = AlignTools.Align.Center, margin = 10 });
        var counter = number.AddComponent(new ChangeNumberAnimate { alignTool = tool, CurrentPrintType = ChangeNumberAnimate.PrintType.Number });
        counter.SetText(7, false);
        Host.Frame();
        var narrow = icon.Node.LocalPosition.X;
        counter.SetValue(123456789);
        Advance(1);
        // The row stays centred, so a wider number pushes its left end, the icon, further left.
        Assert.True(icon.Node.LocalPosition.X < narrow - 40, "the icon moved left as the number grew");
        // The icon's left edge is its X less half of 40, and the number's right edge is its X plus
        // half its width. Their midpoint must be the row's centre, 0.
        Assert.Equal(0, (icon.Node.LocalPosition.X - 20 + number.LocalPosition.X + item.Width / 2) / 2, 1);
    }

    [Fact]
    public void A_slider_glides_to_a_new_value_in_four_tenths_of_a_second()
    {
        var node = Root.AddChild(new Node("Gauge"));
        var fill = node.AddChild(new Node("Fill")).AddComponent(new Sprite { Kind = SpriteKind.Filled, Width = 300, Height = 30 });
        var slider = node.AddComponent(new Slider { Foreground = fill });
        var glide = node.AddComponent(new ChangeSliderAnimate());
        // SetValue moves the slider at once, while ChangeValue below starts a glide that leaves
        // the first frame still.
        glide.SetValue(0);
        Assert.Equal(0, slider.Value);
        glide.ChangeValue(1);
        Host.Frame();
        Assert.Equal(0, slider.Value);
        Advance(0.2);
        Assert.InRange(slider.Value, 0.3f, 0.7f);
        // 0.2 + 0.3 s passes the 0.4 s of the glide, so the slider rests exactly on the target.
        Advance(0.3);
        Assert.Equal(1, slider.Value);
        Assert.False(glide.IsChangeValue);
        glide.ResetValue();
        Assert.Equal(0, slider.Value);
    }
}
