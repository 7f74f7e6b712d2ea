/*
 * Measures the space around the closing buttons of real popups, each opened with its own sample
 * data. Every case finds the window's sample, spawns it, lets a second pass, and turns the shown
 * widgets into bottom and top heights relative to the frame's centre. The buttons' lowest and
 * highest edges are then compared with the frame's foot and with the nearest widget above.
 */
using GlowTrail.Client.UI;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.UI.KitTests;

/// <summary>
/// A popup whose buttons end it: as much of the frame's ground shows under them as the kit's
/// padding, and no wider gap than that lies between them and what they answer.
/// </summary>
public sealed class PopupSpacingTests : KitTest
{
    public PopupSpacingTests() => NewPlayer();

    /// <summary>The frame's rim at its foot, which is not ground.</summary>
    private const float FrameFoot = 14;

    /// <summary>Most ground under the buttons, and most gap over them.</summary>
    private const float MostBelow = 24, MostAbove = 40;

    /// <summary>
    /// Each name must be a member of UIWindowType, since Enum.Parse throws on any other.
    /// </summary>
    public static TheoryData<string> Popups() => ["OfflinePopup", "EventSchedulePopup", "AttendancePopup"];

    [Theory]
    [MemberData(nameof(Popups))]
    public void The_buttons_sit_a_padding_above_the_frame_s_foot_and_close_under_what_they_answer(string type)
    {
        var sample = SampleOf(Enum.Parse<Type>(type));
        var popup = Spawn(sample.Type, sample.Data());
        Advance(1);
        var frame = popup.Find("Content")!;
        var ground = frame.GetComponent<Sprite>()!;
        // Heights count from the frame's centre, so a frame 400 high has its foot at -200 + 14 =
        // -186; buttons ending at -164 leave 22 units and pass.
        var foot = -ground.Height / 2 + FrameFoot;
        var parts = Parts(frame).ToList();
        // The close button is left out by name, because its edges would otherwise stretch the
        // measured group of buttons.
        var buttons = parts.Where(p => p.Node.GetComponent<Button>() != null && p.Node.Name != "Close").ToList();
        Assert.NotEmpty(buttons);
        var buttonsBottom = buttons.Min(b => b.Bottom);
        var buttonsTop = buttons.Max(b => b.Top);
        // Takes the lowest widget that lies wholly above the buttons, skipping the buttons and
        // their children. With no such widget the result is NaN, and the gap check is passed over.
        var above = parts.Where(p => p.Bottom > buttonsTop && !buttons.Contains(p) && !IsInside(p, buttons)).Select(p => p.Bottom).DefaultIfEmpty(float.NaN).Min();
        Assert.True(buttonsBottom - foot <= MostBelow, $"{buttonsBottom - foot:0} units of ground under the buttons");
        Assert.True(float.IsNaN(above) || above - buttonsTop <= MostAbove, $"{above - buttonsTop:0} units of gap over the buttons");
    }

    private static bool IsInside((Node Node, float Bottom, float Top) part, List<(Node Node, float Bottom, float Top)> buttons) =>
        buttons.Any(b => part.Node.IsChildOf(b.Node));

    /// <summary>Every shown widget under the frame, with its bottom and top in the frame's units.</summary>
    private static IEnumerable<(Node Node, float Bottom, float Top)> Parts(Node frame)
    {
        foreach (var widget in frame.GetComponentsInChildren<Widget>())
        {
            if (widget.Node == frame || !widget.Node.ActiveInHierarchy || widget is Label { Text.Length: 0 })
                continue;
            var origin = frame.TransformPoint(System.Numerics.Vector2.Zero).Y;
            var box = widget.LocalRect;
            var (low, high) = (box.Y, box.YMax);
            if (widget is Label label)
            {
                // A label's box can be larger than its text, so the printed lines are measured
                // instead. In a box from -50 to 50, a 30-unit text reaches from 20 to 50 when
                // top-aligned and from -15 to 15 when centred.
                var printed = label.PrintedHeight;
                (low, high) = label.VerticalAlignment switch
                {
                    TextVerticalAlignment.Top => (box.YMax - printed, box.YMax),
                    TextVerticalAlignment.Bottom => (box.Y, box.Y + printed),
                    _ => (box.Center.Y - printed / 2, box.Center.Y + printed / 2),
                };
            }
            var bottom = widget.Node.TransformPoint(new System.Numerics.Vector2(0, low)).Y - origin;
            var top = widget.Node.TransformPoint(new System.Numerics.Vector2(0, high)).Y - origin;
            yield return (widget.Node, bottom, top);
        }
    }

    private static WindowSample SampleOf(Type type)
    {
        // Creates each concrete sample source through its parameterless constructor and returns
        // the first sample of this type that has no named state.
        foreach (var source in typeof(OfflinePopup).Assembly.GetTypes().Where(t => typeof(IWindowSamples).IsAssignableFrom(t) && !t.IsAbstract))
            foreach (var sample in ((IWindowSamples)Activator.CreateInstance(source)!).Samples())
                if (sample.Type == type && sample.State == "")
                    return sample;
        throw new InvalidOperationException($"No sample of {type}.");
    }
}
