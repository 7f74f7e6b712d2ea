/*
 * Checks a timer component that writes the time left into a label as host frames pass. A test
 * builds one with Timer, starts it from a function, a number of seconds or an end time on the game
 * clock, and then runs frames, since the text is brought up to date in a frame and not by the call
 * that changes a setting. Callbacks, the remaining time and isPlay show whether it runs, is held
 * or has finished.
 */
using GlowTrail.Client.UI.Timers;
using GlowTrail.Engine;

namespace GlowTrail.Client.Tests.UI.Timers;

public sealed class TimerUITests : UiTest
{
    private TimerUI Timer()
    {
        var node = Root.AddChild(new Node("Timer"));
        var label = node.AddComponent(new Label { FontSize = 28, Width = 240, Height = 40 });
        return node.AddComponent(new TimerUI { m_timerLabel = label });
    }

    [Theory]
    [InlineData(TimerUI.TextType.HHMMSS, "01:02:05")]
    [InlineData(TimerUI.TextType.HHMM, "01 : 02")]
    [InlineData(TimerUI.TextType.MMSS, "02:05")]
    [InlineData(TimerUI.TextType.SS, "5")]
    public void The_time_left_is_written_in_the_fields_of_its_text_type(TimerUI.TextType type, string text)
    {
        var timer = Timer();
        timer.setTextType(type);
        // 3725 s is 1 h, 2 min and 5 s. A type without hours drops them and does not carry them
        // over: MMSS gives 02:05, not 62:05.
        timer.startTimer(() => 3725f);
        Host.Frame();
        Assert.Equal(text, timer.m_timerLabel!.Text);

        // A custom format receives plain numbers, so hours and minutes appear as 1 and 2 without a
        // leading zero.
        timer.SetStringFormat("{0}h {1}m");
        timer.setTextType(TimerUI.TextType.HHMMSS);
        Host.Frame();
        Assert.Equal("1h 2m", timer.m_timerLabel.Text);
    }

    [Fact]
    public void A_countdown_from_two_seconds_finishes_once_in_the_frame_it_reaches_zero()
    {
        var timer = Timer();
        var finished = new List<int>();
        var heard = new List<float>();
        timer.setFinishedCallback(() => finished.Add(Scene.Time.FrameCount));
        timer.ChangeTimerCallback = heard.Add;
        timer.startTimer(2f);
        var start = Scene.Time.FrameCount;
        Advance(3);
        Assert.Single(finished);
        // Two seconds are 120 frames at 60 a second; one frame either way allows for rounding in
        // the summed frame times.
        Assert.InRange(finished[0] - start, 119, 121);
        // The last value heard is the first at or below zero, so the change callback also falls
        // silent once the countdown ends.
        Assert.True(heard[^1] <= 0 && heard[^2] > 0);
        Assert.Equal("00:00:00", timer.m_timerLabel!.Text);
        Assert.False(timer.isPlay());
    }

    [Fact]
    public void An_end_time_counts_down_on_the_game_clock()
    {
        var timer = Timer();
        timer.setTextType(TimerUI.TextType.MMSS);
        // The extra half second keeps both readings away from a whole-second edge: about 90.48 s
        // reads 01:30, and 31 s later about 59.48 s reads 00:59.
        timer.startTimer(Timef.time.AddSeconds(90.5));
        Host.Frame();
        Assert.Equal("01:30", timer.m_timerLabel!.Text);
        Advance(31);
        Assert.Equal("00:59", timer.m_timerLabel.Text);
        Assert.Equal(TimerUI.Type.EndDateTime, timer.type);
    }

    [Fact]
    public void Pause_holds_the_time_and_a_stopped_timer_is_not_resumed()
    {
        var timer = Timer();
        var finished = 0;
        timer.setFinishedCallback(() => finished++);
        timer.startTimer(10f);
        Advance(1);
        timer.pauseTimer();
        var held = timer.remainTime;
        Advance(5);
        Assert.Equal(held, timer.remainTime);
        timer.resumeTimer();
        Advance(1);
        Assert.True(timer.remainTime < held);

        timer.stopTimer();
        timer.pauseTimer();
        timer.resumeTimer();
        Assert.False(timer.isPlay());
        // About 8 s were left at the stop, so 20 s would have finished a timer that pause and
        // resume had wrongly revived.
        Advance(20);
        Assert.Equal(0, finished);
        timer.Reset();
        timer.Finish();
        timer.Finish();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_running_timer_writes_its_text_only_when_a_field_changes()
    {
        var timer = Timer();
        timer.startTimer(100f);
        Advance(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Twenty frames are a third of a second and fit between two changes of the seconds field.
        for (var f = 0; f < 20; f++)
            Host.Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
