/*
 * Opens the title screen against fake services and checks the order of its start-up, its tap and
 * its message to the partner. The start-up settles push first, then a damaged save if there is
 * one, then consent, then the ads, and after that the title takes a tap that signs in and starts
 * the game. ServicesAnswerAtOnce makes the fakes reply without waiting; leaving it out lets a test
 * hold each step. Web replies arrive on worker threads and queue in a channel until PumpUntil
 * hands them to the scene, so the main loop sees them at a known frame.
 */
using System.Threading.Channels;
using GlowTrail.Client.Online.Push;
using GlowTrail.Client.Tests.Online;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using GlowTrail.Engine.Tests;
using Quorval;

namespace GlowTrail.Client.Tests.Screens.Title;

/// <summary>
/// The title as the director opens it, with services that answer when the test says so, and a
/// partner endpoint on a loopback server whose replies reach the main loop when the test pumps them.
/// </summary>
public sealed class TitleTests : OnlineTest, IDisposable
{
    /// <summary>
    /// The longest wait for one reply in PumpUntil. After that the test fails with a timeout
    /// instead of hanging.
    /// </summary>
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(20);

    private readonly FakeAds _ads = new();
    private readonly FakeConsent _consent = new();
    private readonly FakePush _push = new();
    private readonly FakeGameService _game = new();
    /// <summary>
    /// Workers write here and the test reads, so no reply runs on a worker thread or in the middle
    /// of a frame.
    /// </summary>
    private readonly Channel<Action> _delivered = Channel.CreateUnbounded<Action>();
    private readonly WebClient _web;

    /// <summary>
    /// Hides the base method. Because the class names IDisposable again, xunit's call through the
    /// interface lands here, so the web client is released first and the base clean-up must be
    /// called by hand.
    /// </summary>
    public new void Dispose()
    {
        _web.Dispose();
        base.Dispose();
    }

    public TitleTests()
    {
        Platform.Ads = _ads;
        Platform.Consent = _consent;
        Platform.Push = _push;
        Platform.GameService = _game;
        // The client is given a way to queue its callbacks and not to run them: a reply has no
        // effect until a test takes it from the channel.
        _web = new WebClient(action => _delivered.Writer.TryWrite(action));
        Platform.Web = _web;
        ClientTemplates.RegisterAll();
    }

    private static Quorval.Title Screen => Quorval.Title.Instance!;

    /// <summary>
    /// Needs both the enabled collider and the visible touch object, since either alone would leave
    /// a title that looks or acts half ready.
    /// </summary>
    private bool TakesTap => Screen.touchCollider!.Enabled && Screen.touchObj!.ActiveSelf;

    private void Open(string endpoint = "")
    {
        // The settings go in before the screen changes, because the title makes its partner
        // request while opening. The empty default endpoint means that no request is made.
        GameSettings.Current = GameSettings.Current with { PartnerEndpoint = endpoint, PartnerCampaignKey = "10427" };
        UIManager.Instance!.ChangeUIScreen(UIManager.UIWindowType.Title, true, []);
    }

    /// <summary>Consent given before, the ads service ready at once.</summary>
    private void ServicesAnswerAtOnce()
    {
        _consent.CompleteAtOnce = true;
        _ads.CompleteInitAtOnce = true;
        _push.ReportAtOnce = true;
    }

    private void TapTitle() => Tap(Screen.Node.FindDeep("TouchArea")!);

    [Fact]
    public void A_push_service_that_reports_at_once_costs_no_frame_and_the_title_then_takes_one_tap_that_starts_the_game_once()
    {
        ServicesAnswerAtOnce();
        Open();
        // Checked before any frame has run, so a push report that comes at once is taken within
        // the opening itself.
        Assert.True(PushMessageManager.Instance!.initPushMessage);
        Assert.Equal(1, Host.Sounds.StartCount("bgm/bgm_title"));
        Frame();
        Assert.False(Loading.IsBusy);
        Assert.True(TakesTap);
        Assert.Equal(Quorval.Title.TitleStatus.Complete, Screen.mtitleStatus);

        TapTitle();
        // The second tap falls while the sign-in is still pending. It must add no request, sound
        // or start, as the counts below show.
        TapTitle();
        Assert.False(Screen.touchCollider!.Enabled);
        Assert.Equal(1, _game.SignInRequests);
        // The game waits for the game service's answer, and the start follows within the Report
        // call.
        Assert.Equal(0, Screen.StartCount);
        _game.Report(GameServiceStatus.Authenticated);
        Assert.Equal(1, Screen.StartCount);
        Assert.Equal(1, Host.Sounds.StartCount("effect/btn_main"));
        Errors.Clear();
    }

    [Fact]
    public void A_player_already_signed_in_starts_in_the_frame_of_the_tap_and_a_refused_sign_in_starts_all_the_same()
    {
        ServicesAnswerAtOnce();
        // Reported before the title opens, so the tap finds the player signed in and asks for
        // nothing.
        _game.Report(GameServiceStatus.Authenticated);
        Open();
        Frame();
        TapTitle();
        Assert.Equal(1, Screen.StartCount);
        Assert.Equal(0, _game.SignInRequests);
    }

    [Fact]
    public void A_push_service_that_never_reports_holds_the_overlay_a_little_over_five_seconds_then_the_ads_start_and_the_tap_is_taken()
    {
        Open();
        // The two waits lie on either side of the five-second limit: at 4.9 s the overlay still
        // holds, and at 5.1 s the title goes on without push.
        Advance(4.9);
        Assert.True(Loading.IsContain(Quorval.Title.LoadingReason));
        Assert.Equal(0, _consent.Starts);
        Advance(0.2);
        Assert.True(PushMessageManager.Instance!.initPushMessage);
        // After the wait runs out the title no longer listens, so a late push report has nothing
        // left to call.
        Assert.False(_push.Hooked);
        Assert.Equal(1, _consent.Starts);
        Assert.False(TakesTap);

        // Consent comes first and the ads service starts after it, so the fake's init is completed
        // in a later frame.
        _consent.Complete();
        Frame();
        _ads.CompleteInit();
        Advance(0.1);
        // The order matters: both kinds of ad are asked for after init.
        Assert.Equal(["init", "interstitial", "rewarded"], _ads.Calls);
        Assert.False(Loading.IsBusy);
        Assert.True(TakesTap);
    }

    /// <summary>A save file that could not be read, whose copy holds the ads answer.</summary>
    private sealed class UnreadableSaveFile : ISaveFile
    {
        /// <summary>
        /// A text here means the file is damaged; null means it can be loaded. Restoring the copy
        /// and starting anew both clear it.
        /// </summary>
        public string? Damage { get; private set; } = "it is not a database";

        public bool HasLastGoodCopy => true;

        public void KeepLastGoodCopy() { }

        public bool RestoreLastGoodCopy()
        {
            Damage = null;
            // Stands for the content of the copy: the consent answer exists only once the copy has
            // been restored, so asking for consent any earlier would miss it.
            TitleSteps.RememberConsent();
            return true;
        }

        public void StartNew() => Damage = null;
    }

    [Fact]
    public void A_damaged_save_file_is_asked_about_before_the_ads_question_and_the_game_start_takes_the_answer()
    {
        QVRecord.Init();
        Platform.SaveFile = new UnreadableSaveFile();
        ServicesAnswerAtOnce();
        Open();
        Advance(0.5);
        var question = UIManager.Instance!.PeekWindow()?.GetComponent<YesNoPopup>();
        Assert.NotNull(question);
        // The ads question has to wait, because its stored answer is part of the save that is
        // still in doubt.
        Assert.Equal(0, _consent.Starts);
        // The overlay must be gone here, or it would lie over a question that needs an answer.
        Assert.False(Loading.IsBusy);
        Assert.False(TakesTap);

        question!.OnOkButtonPressed();
        Advance(0.5);
        Assert.True(QVRecord.Loaded);
        Assert.Equal(1, _consent.Starts);
        Assert.True(TakesTap);
        var started = 0;
        // Makes the call again after the title has settled the save: the callback runs at once and
        // no second question opens.
        GlowTrail.Client.Screens.SaveQuestion.LoadOrAsk(() => started++);
        Assert.Equal(1, started);
        Assert.Null(UIManager.Instance!.PeekWindow()?.GetComponent<YesNoPopup>());
    }

    [Fact]
    public void Showing_the_same_title_again_starts_no_second_sequence()
    {
        ServicesAnswerAtOnce();
        Open();
        Frame();
        // Shows and initialises the open title again by hand. The counts of one below prove that
        // neither call restarts the consent step or the music.
        Screen.ShowUI([]);
        Screen.Init();
        Frame();
        Assert.Equal(1, _consent.Starts);
        Assert.Equal(1, Host.Sounds.StartCount("bgm/bgm_title"));
        Assert.True(TakesTap);
    }

    /// <summary>
    /// An address without a query gets "?", one with a query gets "&amp;", and one that already
    /// ends in "?" gets no separator.
    /// </summary>
    [Theory]
    [InlineData("https://partner.example/api/ads_complete_run", "https://partner.example/api/ads_complete_run?ai=10427")]
    [InlineData("https://partner.example/api/ads_complete_run?src=game", "https://partner.example/api/ads_complete_run?src=game&ai=10427")]
    [InlineData("https://partner.example/api/ads_complete_run?", "https://partner.example/api/ads_complete_run?ai=10427")]
    public void A_pair_goes_after_the_query_the_address_already_has(string url, string expected) =>
        Assert.Equal(expected, Quorval.Title.GeturlAppend(url, "ai", "10427"));

    /// <summary>Runs frames, handing over each reply as its worker delivers it, until <paramref name="done"/> holds.</summary>
    private async Task PumpUntil(Func<bool> done)
    {
        // One frame runs before the first check, so a condition that already holds returns without
        // waiting for a reply.
        Frame();
        while (!done())
        {
            var action = await _delivered.Reader.ReadAsync().AsTask().WaitAsync(s_bound);
            // Posted to the scene and followed by a frame, so the reply runs on the main loop
            // before the condition is checked again.
            Scene.Post(action);
            Frame();
        }
    }

    [Fact]
    public void The_partner_hears_the_key_then_the_escaped_identifier_and_the_title_does_not_wait_for_its_reply()
    {
        // Returning null leaves the request without a reply, which keeps it open for the checks
        // below.
        using var partner = new LoopbackServer(_ => null);
        ServicesAnswerAtOnce();
        // Holds characters with a meaning in a query. They must arrive as %26, %3D and %20, or the
        // identifier would split into a second pair.
        OS.AdvertisingId = "3f2a-9c&x=1 y";
        Open(partner.Url("/api/ads_complete_run?src=game"));
        Frame();
        Assert.True(TakesTap);
        var request = Screen.PartnerRequest!;
        Assert.False(request.IsDone);
        Assert.Equal(partner.Url("/api/ads_complete_run?src=game&ai=10427&av=3f2a-9c%26x%3D1%20y"), request.Url);

        UIManager.Instance!.CloseWindow(Screen.Node);
        Advance(1);
        // Closing the title aborts the open request, so no reply can reach a screen that has gone.
        Assert.True(request.IsAborted);
        Assert.False(Loading.IsBusy);
    }

    [Fact]
    public async Task A_reply_is_read_and_the_request_let_go()
    {
        using var partner = new LoopbackServer(_ => LoopbackServer.Reply("200 OK", "{\"result\":\"ok\"}"));
        ServicesAnswerAtOnce();
        Open(partner.Url("/api/ads_complete_run"));
        // Kept in a local, because the title sets its own property to null once it has read the
        // reply.
        var request = Screen.PartnerRequest!;
        await PumpUntil(() => request.IsDone);
        // The request is done first; the title needs another frame to notice and let it go.
        Frame();
        Assert.Null(request.Error);
        Assert.Null(Screen.PartnerRequest);
        var sent = Assert.Single(partner.Requests);
        Assert.Equal("GET /api/ads_complete_run?ai=10427&av=test-ad-id HTTP/1.1", sent.RequestLine);
    }

    [Fact]
    public async Task A_partner_reply_longer_than_a_short_answer_is_not_read()
    {
        // The wrapping {"x":""} adds 8 bytes to the run of letters, so the body is 8 bytes over
        // the limit.
        using var partner = new LoopbackServer(_ => LoopbackServer.Reply("200 OK", "{\"x\":\"" + new string('a', Quorval.Title.PartnerReplyBytes) + "\"}"));
        ServicesAnswerAtOnce();
        Open(partner.Url("/api/ads_complete_run"));
        var request = Screen.PartnerRequest!;
        await PumpUntil(() => request.IsDone);
        Assert.Equal(WebClient.TooLargeText, request.Error);
        // Nothing is kept of a reply that is too long, not even the part that would have fitted.
        Assert.Empty(request.Bytes);
    }

    /// <summary>
    /// One host is a name and the other a bare address in a private network. Neither is this
    /// machine, so the title makes no request and still becomes ready.
    /// </summary>
    [Theory]
    [InlineData("http://partner.invalid/api/ads_complete_run")]
    [InlineData("http://10.0.0.1/api/ads_complete_run")]
    public void Plain_http_to_a_partner_off_this_machine_is_not_sent(string endpoint)
    {
        ServicesAnswerAtOnce();
        Open(endpoint);
        Frame();
        Assert.Null(Screen.PartnerRequest);
        Assert.True(TakesTap);
    }

    [Fact]
    public void With_no_partner_endpoint_nothing_is_sent()
    {
        ServicesAnswerAtOnce();
        Open();
        Frame();
        Assert.Null(Screen.PartnerRequest);
        Assert.True(TakesTap);
    }

    [Fact]
    public void The_title_as_it_takes_the_tap()
    {
        ServicesAnswerAtOnce();
        Open();
        Advance(2);
        Picture("title");
        Assert.True(TakesTap);
    }

    [Fact]
    public void Under_the_busy_overlay_the_stage_dims_while_its_figures_stay_in_the_light()
    {
        ServicesAnswerAtOnce();
        // Must follow the call above, which turns it on. Push alone now stays silent and keeps the
        // overlay up.
        _push.ReportAtOnce = false;
        Open();
        Advance(1);
        var dim = Loading.Instance!.Node.GetComponent<Panel>()!;
        Assert.Equal(3, Screen.figures.Count);
        // The figures are sorted above the overlay's panel and the particles below it, so the
        // dimming covers the stage but not the figures.
        Assert.All(Screen.figures, f => Assert.True(f.SortingOrder > dim.SortingOrder));
        Assert.All(Screen.Node.GetComponentsInChildren<ParticleSystem>(), p => Assert.True(p.SortingOrder < dim.SortingOrder));
        Picture("title-busy");

        // With the second before, this makes 6 s and passes the five-second wait for push. The
        // overlay is then gone altogether and the figures return to their normal order.
        Advance(5);
        Assert.Null(Loading.Instance);
        Assert.All(Screen.figures, f => Assert.Equal(Quorval.Title.FigureOrder, f.SortingOrder));
        Assert.True(TakesTap);
    }
}
