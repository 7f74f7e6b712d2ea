/*
 * Checks how the push manager joins a service check that may report late with a topic set-up that
 * happens once per run. FakePush lets a test choose when the report comes and records topic calls
 * as a plus or minus and the topic's name. The last test uses LocalPush to check that topics are
 * kept.
 */
using GlowTrail.Client.Online.Local;
using GlowTrail.Client.Online.Push;
using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Client.Tests.Online.Push;

public sealed class PushMessageTests : OnlineTest
{
    private readonly FakePush _push = new();

    public PushMessageTests() => Platform.Push = _push;

    private static PushMessageManager Manager => PushMessageManager.Instance!;

    [Theory]
    [InlineData(true, "+default")]
    [InlineData(false, "-default")]
    public void A_service_ready_before_the_title_asks_is_hooked_and_follows_the_players_push_choice(bool pushOn, string call)
    {
        QVRecord.IsPushOn = pushOn;
        Manager.Init();
        _push.Report(IPushService.Available);
        Assert.True(Manager.initComplete);
        Manager.InitPushMessage();
        // The repeated call must add nothing: one topic call and one check in total.
        Manager.InitPushMessage();
        Assert.True(_push.Hooked);
        Assert.Equal([call], _push.TopicCalls);
        Assert.Equal(1, _push.Checks);
    }

    [Fact]
    public void A_service_that_was_not_ready_in_time_gets_no_topic_for_the_run()
    {
        Manager.Init();
        // Asked before the report has come, this uses up the run's one set-up. The late report
        // still makes the service ready, so the explicit Subscribe works, but the next
        // InitPushMessage neither hooks nor subscribes.
        Manager.InitPushMessage();
        _push.Report(IPushService.Available);
        Manager.InitPushMessage();
        Manager.Subscribe("default");
        Assert.True(Manager.isReadyPush);
        Assert.False(_push.Hooked);
        Assert.Equal(["+default"], _push.TopicCalls);

        // Only the explicit call above went through; the set-up of the run stayed done.
        Assert.True(Manager.initPushMessage);
    }

    [Fact]
    public void A_check_that_reports_from_a_worker_thread_is_seen_complete_and_ready_together()
    {
        Manager.Init();
        var worker = new Thread(() => _push.Report(IPushService.Available));
        worker.Start();
        // No frame runs after the join, so both flags have to be set by the reporting thread and
        // not by work posted to the main loop.
        worker.Join();
        Assert.True(Manager.initComplete);
        Assert.True(Manager.isReadyPush);
    }

    [Fact]
    public void An_unavailable_service_logs_why_and_makes_no_topic_calls()
    {
        Manager.Init();
        _push.Report(2);
        Assert.Single(Errors);
        Errors.Clear();
        Manager.InitPushMessage();
        Manager.Subscribe("default");
        Assert.True(Manager.initComplete);
        Assert.False(Manager.isReadyPush);
        Assert.Empty(_push.TopicCalls);
    }

    [Fact]
    public void A_second_manager_in_the_scene_destroys_itself()
    {
        var first = Manager;
        var second = new Node("Second");
        second.AddComponent(new PushMessageManager());
        Scene.Add(second);
        // One frame is enough for the duplicate to remove its node. The first manager stays the
        // instance and no second check is made.
        Frame();
        Assert.True(second.IsDestroyed);
        Assert.Same(first, PushMessageManager.Instance);
        Assert.Equal(1, _push.Checks);
    }

    [Fact]
    public void The_local_service_is_ready_at_once_and_keeps_its_topics_across_runs()
    {
        var local = new LocalPush();
        Platform.Push = local;
        // No Init call or frame comes before this: the local service has answered by the time the
        // manager is first looked at.
        Assert.True(Manager.initComplete);
        Manager.InitPushMessage();
        local.Subscribe("news");

        // A new LocalPush acts as the next run and has to read its topics from storage.
        Assert.Equal(["default", "news"], new LocalPush().Topics);
        local.Unsubscribe("default");
        Assert.Equal(["news"], new LocalPush().Topics);
    }
}
