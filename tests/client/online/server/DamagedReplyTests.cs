/*
 * Feeds well-formed but wrong replies to the coupon, cloud save, mailbox and version requests. A
 * test sets _reply, and Canned returns it for whatever request is sent. The web client hands its
 * completion to the _delivered channel, from where the test posts it to the scene and runs a
 * frame, so replies arrive only when the test lets them. Most tests then compare the popup's text
 * and a snapshot of wealth or records taken before the request.
 */
using System.Net;
using System.Text;
using System.Threading.Channels;
using GlowTrail.Client.Tests.UI.KitTests;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;
using WebClient = GlowTrail.Engine.WebClient;

namespace GlowTrail.Client.Tests.Online.Server;

/// <summary>
/// Server replies that arrive whole and readable but hold the wrong things: each request's answer
/// ends in a clear message to the player, pays nothing it should not and leaves the records as
/// they were. The server here is a stand-in that answers every request with the case's text.
/// </summary>
public sealed class DamagedReplyTests : KitTest, IAsyncLifetime
{
    /// <summary>
    /// Limits each wait for a reply, so that one that never comes fails the test and does not hang
    /// it.
    /// </summary>
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Completions may be written from another thread. Holding them here lets a test choose the
    /// frame in which a reply reaches the game.
    /// </summary>
    private readonly Channel<Action> _delivered = Channel.CreateUnbounded<Action>();
    private readonly TestOperatingSystem _os = new() { IsNetworkReachable = true };
    private readonly FakeGameService _game = new();
    /// <summary>
    /// Read anew for each request, so a test can change it between two requests.
    /// </summary>
    private string _reply = "";

    public DamagedReplyTests()
    {
        Platform.OS = _os;
        Platform.GameService = _game;
        _game.Report(GameServiceStatus.Authenticated);
        // Canned takes the place of the network, so the address set below is never contacted.
        Platform.Web = new WebClient(action => _delivered.Writer.TryWrite(action), new Canned(() => _reply));
        Timef.Clock = Host.Clock;
        Config.BASE_URL = "http://127.0.0.1:9";
        QVRecord.Init();
        Assert.True(QVRecord.LoadData());
        // Gives the records something to lose, so that a wrong payment or a half-applied restore
        // is visible.
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, 1234, false);
        QVRecord.SaveData();
    }

    /// <summary>Answers every request with the envelope the test set, as plain Base64 text.</summary>
    private sealed class Canned(Func<string> reply) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
            {
                Content = new StringContent(Convert.ToBase64String(Encoding.UTF8.GetBytes(reply()))),
            });
    }

    /// <summary>
    /// Pastes the result in as raw JSON, so a case can also pass an array: Ok("[]") gives a
    /// successful envelope whose result is [].
    /// </summary>
    private static string Ok(string result) => $$"""{"success":true,"result":{{result}},"code":0}""";

    /// <summary>
    /// The item travels as a string that itself holds JSON, so it is escaped here. A broken text
    /// such as {oops therefore leaves the outer reply readable.
    /// </summary>
    private static string Item(string item) => Ok($$"""{"item":{{System.Text.Json.JsonSerializer.Serialize(item)}}}""");

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>What the records hold, without the play time that runs on meanwhile.</summary>
    private static List<string> Records() => [.. QVRecord.entityDatas.Select(r => r.ExportData().ToString())];

    private Node Top() => Manager.PeekWindow()!;

    private string TopText() => Top().GetComponent<YesNoPopup>()!.descLabel!.Text;

    /// <summary>
    /// Sees a request through to its end: one frame to get it going, then each completion is posted
    /// and run in a frame of its own until loading stops, which also covers a reply that leads to
    /// another request. The last advance outlasts the overlay's hiding, so that the popup below can
    /// be read and tapped.
    /// </summary>
    private async Task Answered()
    {
        Host.Frame();
        while (Loading.IsBusy)
        {
            var action = await _delivered.Reader.ReadAsync().AsTask().WaitAsync(s_bound);
            Host.Scene.Post(action);
            Host.Frame();
        }
        Host.Advance(Loading.HideSeconds + 0.1);
    }

    /// <summary>
    /// Each of these claims success, so the fault has to be found in the item. The first six parse
    /// but hold rewards that cannot be paid, {oops does not parse, and the last two carry no item
    /// text.
    /// </summary>
    public static TheoryData<string> CouponRubbish => new()
    {
        // A reward that would take gold away, of a kind the game does not know, or with no kind.
        Item("""{"rewardType":"gold","rewardID":0,"rewardVal":-999999999}"""),
        Item("""{"rewardType":"awareness","rewardID":0,"rewardVal":-5000}"""),
        Item("""{"rewardType":77,"rewardID":0,"rewardVal":1}"""),
        Item("""{"rewardID":0,"rewardVal":5}"""),
        Item("""{"rewardType":"oops","rewardID":0,"rewardVal":5}"""),
        Item("""{"rewardType":"trainee","rewardID":99999999999,"rewardVal":1}"""),
        Item("{oops"),
        Ok("""{"item":12}"""),
        Ok("{}"),
    };

    public static TheoryData<string> CouponRefusals => new()
    {
        // 0 would read as a grant, 7 has no words, a code past any int throws when read as one, and
        // a refusal without a code is a refusal all the same.
        """{"success":false,"result":{},"code":0}""",
        """{"success":false,"result":{},"code":7}""",
        """{"success":false,"result":{},"code":99999999999}""",
        """{"success":false,"result":{},"code":1.5e300}""",
        """{"success":false}""",
    };

    [Theory]
    [MemberData(nameof(CouponRubbish))]
    public async Task A_coupon_reply_that_grants_nothing_the_game_can_pay_says_the_coupon_failed_and_pays_nothing(string reply)
    {
        _reply = reply;
        // ToList takes the amounts now. A lazy query would be read only at the comparison and
        // would then equal itself.
        var wealth = QVWealth.Types.Select(QVRecord.wealth.GetWealth).ToList();
        var awareness = QVRecord.building.awareness;
        var coupon = Spawn(Type.CouponPopup);
        Advance(0.6);
        Part(coupon, "Content/Code").GetComponent<TextField>()!.Text = "GLOWTRAIL-WELCOME";
        Host.Tap(Part(coupon, "Content/Redeem"));
        await Answered();
        // An unusable grant is told to the player like a failed transfer, not like a refused
        // coupon.
        Assert.Equal(Localization.Get($"Coupon_Input_{QVWWW.CouponTransportFailed}"), TopText());
        Assert.Equal(wealth, QVWealth.Types.Select(QVRecord.wealth.GetWealth));
        Assert.Equal(awareness, QVRecord.building.awareness);
    }

    [Theory]
    [MemberData(nameof(CouponRefusals))]
    public async Task A_coupon_refused_with_a_code_the_game_has_no_words_for_reads_as_refused_and_pays_nothing(string reply)
    {
        _reply = reply;
        var wealth = QVWealth.Types.Select(QVRecord.wealth.GetWealth).ToList();
        var coupon = Spawn(Type.CouponPopup);
        Advance(0.6);
        Part(coupon, "Content/Code").GetComponent<TextField>()!.Text = "GLOWTRAIL-WELCOME";
        Host.Tap(Part(coupon, "Content/Redeem"));
        await Answered();
        // The success flag decides, not the code: even code 0 reads as a refusal here.
        Assert.Equal(Localization.Get($"Coupon_Input_{QVWWW.CouponRefused}"), TopText());
        Assert.Equal(wealth, QVWealth.Types.Select(QVRecord.wealth.GetWealth));
    }

    /// <summary>
    /// A good reply nests three layers: data is Base64 of a payload object, and its QVRecord member
    /// is Base64 of the records. The cases break one layer at a time, from data that does not
    /// decode to records that are an array; "garbage" has seven characters and so is not Base64.
    /// The last ones spoil the type of data, the result and the envelope.
    /// </summary>
    public static TheoryData<string> RestoreRubbish => new()
    {
        Ok("""{"info":7,"data":"@@@ not base64 @@@"}"""),
        Ok($$"""{"info":7,"data":"{{Base64("not a payload")}}"}"""),
        Ok($$"""{"info":7,"data":"{{Base64("""{"QVRecord":"garbage"}""")}}"}"""),
        Ok($$"""{"info":7,"data":"{{Base64("""{"QVRecord":5}""")}}"}"""),
        Ok($$"""{"info":99999999999,"data":"{{Base64($$"""{"QVRecord":"{{Base64("[1,2]")}}"}""")}}"}"""),
        Ok("""{"info":7,"data":12}"""),
        Ok("[]"),
        """{"success":"yes","result":{},"code":"none"}""",
    };

    [Theory]
    [MemberData(nameof(RestoreRubbish))]
    public async Task A_cloud_load_that_brings_back_no_save_says_it_failed_and_keeps_the_records(string reply)
    {
        _reply = reply;
        var records = Records();
        var settings = Spawn(Type.SettingPopup);
        Advance(0.6);
        Host.Tap(Part(settings, "Content/ServiceMenu/Service_Load"));
        Advance(0.6);
        // The menu entry only opens a question; Yes is what sends the request.
        Host.Tap(Part(Top(), "Content/Yes"));
        await Answered();
        Assert.Equal(Localization.Get("ImportFail"), TopText());
        Assert.Equal(records, Records());
    }

    /// <summary>
    /// A revision that is too large or is text does not undo a save the server confirmed. A success
    /// flag that is text or missing counts as a failure.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"result":{"info":99999999999},"code":0}""", "ExportSuccess")]
    [InlineData("""{"success":true,"result":{"info":"x"},"code":0}""", "ExportSuccess")]
    [InlineData("""{"success":"yes","result":{},"code":0}""", "ExportFail")]
    [InlineData("""{"result":{"info":3}}""", "ExportFail")]
    public async Task A_cloud_save_reply_with_an_odd_revision_is_still_told_apart_from_a_refusal(string reply, string notice)
    {
        _reply = reply;
        var settings = Spawn(Type.SettingPopup);
        Advance(0.6);
        Host.Tap(Part(settings, "Content/ServiceMenu/Service_Save"));
        Advance(0.6);
        Host.Tap(Part(Top(), "Content/Yes"));
        await Answered();
        Assert.Equal(Localization.Get(notice), TopText());
    }

    [Fact]
    public async Task Mailbox_messages_with_numbers_out_of_range_or_rewards_that_take_away_are_kept_and_never_paid()
    {
        _reply = Ok("""
            {"messages":[null,5,"x",
              {"id":99999999999,"itemType":1.5e300,"itemId":99999999999,"itemValue":10,"expireTime":"x/y"},
              {"id":8,"itemType":0,"itemId":0,"itemValue":-99999999999,"expireTime":"1/0/0/0"}]}
            """);
        List<JSONObject>? fetched = null;
        QVWWW.Instance.MessageGet((_, list) => fetched = list);
        await Answered();
        Assert.NotNull(fetched);
        // The null, the number and the string are passed over. Both objects stay, and the id that
        // does not fit becomes 0.
        Assert.Equal([0, 8], QVWWW.Instance.messageList.Select(m => m.Id));

        var gold = QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);
        // From here on the server answers each confirmation with an empty success.
        _reply = Ok("{}");
        var confirmed = new List<bool>();
        // Loops over a copy because confirming takes the message out of messageList.
        foreach (var message in QVWWW.Instance.messageList.ToList())
        {
            message.confirm(confirmed.Add);
            await Answered();
        }
        Assert.Equal([true, true], confirmed);
        // Both confirmations succeed and clear the mailbox, yet neither the unknown item type nor
        // the negative amount touches the gold.
        Assert.Equal(gold, QVRecord.wealth.GetWealth(QVWealth.WealthType.gold));
        Assert.Empty(QVWWW.Instance.messageList);
    }

    [Fact]
    public async Task A_mailbox_message_whose_time_left_is_past_any_time_span_spoils_only_its_own_time()
    {
        _reply = Ok("""
            {"messages":[
              {"id":1,"itemType":0,"itemId":0,"itemValue":10,"expireTime":"99999999999/0/0/0"},
              {"id":2,"itemType":0,"itemId":0,"itemValue":10,"expireTime":"-9223372036854775807/0/-9223372036854775807/0"},
              {"id":3,"itemType":0,"itemId":0,"itemValue":10,"expireTime":"1/2/3/4"}]}
            """);
        var fetched = false;
        QVWWW.Instance.MessageGet((success, _) => fetched = success);
        await Answered();
        Assert.True(fetched);
        Assert.Equal([1, 2, 3], QVWWW.Instance.messageList.Select(m => m.Id));
        // The parts are days, hours, minutes and seconds, so 1/2/3/4 is read exactly. A value
        // beyond the range of TimeSpan is held at the end its sign points to, and the other
        // messages keep their own times.
        Assert.Equal([TimeSpan.MaxValue, TimeSpan.MinValue, new TimeSpan(1, 2, 3, 4)], QVWWW.Instance.messageList.Select(m => m.expireTime));
    }

    [Fact]
    public async Task A_reply_too_long_to_open_in_a_frame_is_opened_aside_and_still_arrives_once_on_the_main_loop()
    {
        // Twice the limit, and Base64 makes it longer still, so the reply is certain to be opened
        // off the main loop.
        var padding = new string('x', QVWWW.InlineReplyBytes * 2);
        _reply = Ok($$"""{"androidNewVersion":"{{padding}}"}""");
        var heard = new List<(bool, int)>();
        QVWWW.Instance.SendVersion((ok, info) => heard.Add((ok, info.androidNewVersion.Length)));
        Host.Frame();
        // Delivered by hand because Answered would keep running frames until loading ended and so
        // pass over the frame in which the reply arrived.
        var action = await _delivered.Reader.ReadAsync().AsTask().WaitAsync(s_bound);
        Host.Scene.Post(action);
        Host.Frame();
        // Opened on a worker: the reply is not handed over in the frame it arrived.
        Assert.Empty(heard);
        var bound = DateTime.UtcNow + s_bound;
        while (heard.Count == 0 && DateTime.UtcNow < bound)
        {
            // The worker runs in real time, which scene frames do not advance, so the loop really
            // waits and is bounded by the wall clock.
            await Task.Delay(5);
            Host.Frame();
        }
        // One more frame would show a reply that was handed over twice.
        Host.Frame();
        Assert.Equal([(true, padding.Length)], heard);
        Assert.False(Loading.IsBusy);
    }

    /// <summary>
    /// Set-up is done in the constructor; the interface is there for DisposeAsync, which releases
    /// the operating system made by this test.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync()
    {
        _os.Dispose();
        return Task.CompletedTask;
    }
}
