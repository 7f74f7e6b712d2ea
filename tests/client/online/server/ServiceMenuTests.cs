/*
 * Plays the cloud save, coupon and mailbox windows by tapping their buttons, with requests going
 * to the server that ServerTest runs. A test opens a window, lets it settle, taps, and pumps until
 * the busy overlay is gone; then it reads the notice on top of the window stack and the player's
 * wealth. Notices must be dismissed before the window beneath is used again. Several tests rebuild
 * the records and load the save once more, to show that a payment was stored and not only held in
 * memory.
 */
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval;
using Type = Quorval.UIManager.UIWindowType;

namespace GlowTrail.Client.Tests.Online.Server;

/// <summary>The settings popup's service menu and the coupon popup, played by the pointer against the real server.</summary>
public sealed class ServiceMenuTests : ServerTest
{
    /// <summary>
    /// Reads the current record on each use, so after LoadData it shows the reloaded amount; tests
    /// copy it to a local to keep an earlier value.
    /// </summary>
    private static long Gold => QVRecord.wealth.GetWealth(QVWealth.WealthType.gold);

    private static long Cash => QVRecord.wealth.GetWealth(QVWealth.WealthType.cash);

    private Node Top() => Manager.PeekWindow()!;

    /// <summary>
    /// Works only while a YesNoPopup is on top; with any other window there the component is null
    /// and the test fails here.
    /// </summary>
    private string TopText() => Top().GetComponent<YesNoPopup>()!.descLabel!.Text;

    private void TapIn(Node window, string path)
    {
        Host.Tap(Part(window, path));
        // Gives a window that the tap opens or closes time to finish moving before the next tap or
        // check.
        Advance(0.6);
    }

    private Node OpenSettings()
    {
        var settings = Spawn(Type.SettingPopup);
        Advance(0.6);
        return settings;
    }

    /// <summary>
    /// Stands for a stretch of play: gold to tell two saves apart, and play time, which the load
    /// question depends on. Both are saved at once.
    /// </summary>
    private void Play(double seconds, long gold)
    {
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, gold, true);
        QVRecord.unsavedPlayTime += seconds;
        QVRecord.SaveData();
    }

    [Fact]
    public async Task Save_and_load_through_the_buttons_bring_the_game_back_after_both_questions()
    {
        Play(60, 1000);
        // The amount the server will hold: it is read after the first Play and before the upload.
        var saved = Gold;
        var settings = OpenSettings();
        TapIn(settings, "Content/ServiceMenu/Service_Save");
        Assert.Equal(Localization.Get("SaveConfirmPopup_Desc"), TopText());
        TapIn(Top(), "Content/Yes");
        await PumpUntil(() => !Loading.IsBusy);
        Assert.Equal(Localization.Get("ExportSuccess"), TopText());
        TapIn(Top(), "Content/Yes");

        // Puts this save 600 seconds and 9000 gold ahead of the uploaded one, which brings up the
        // second question.
        Play(600, 9000);
        TapIn(settings, "Content/ServiceMenu/Service_Load");
        Assert.Equal(Localization.Get("LoadConfirmPopup_Desc"), TopText());
        TapIn(Top(), "Content/Yes");
        await PumpUntil(() => !Loading.IsBusy);
        // Ten minutes more play here than on the server: the game asks before going back.
        Assert.Equal(Localization.Get("LoadWarningPopup_1"), TopText());
        // The download has arrived, yet the local gold still stands; only the next Yes replaces
        // it.
        Assert.Equal(saved + 9000, Gold);
        TapIn(Top(), "Content/Yes");
        Assert.Equal(Localization.Get("ImportSuccess"), TopText());
        Assert.Equal(saved, Gold);
        Picture("service-load-done");
    }

    [Fact]
    public async Task A_coupon_typed_into_the_popup_pays_once_saves_and_empties_the_field()
    {
        var cash = Cash;
        var coupon = Spawn(Type.CouponPopup);
        Advance(0.6);
        var field = Part(coupon, "Content/Code").GetComponent<TextField>()!;
        field.Text = "GLOWTRAIL-WELCOME";
        TapIn(coupon, "Content/Redeem");
        await PumpUntil(() => !Loading.IsBusy);
        // The notice says what arrived, not only that something did.
        var received = new RewardData(RewardType.cash, 0, 50).GetMessage(1, 0);
        // The expected text is built from the same reward the catalogue gives, 50 of cash, through
        // the same GetMessage.
        Assert.Equal(string.Format(Localization.Get("Coupon_Input_0"), received).Trim(), TopText());
        Assert.EndsWith("+50 diamonds", TopText());
        Picture("coupon-granted");
        Assert.True(Cash > cash);
        // A grant empties the field, while the refusal further down leaves the code in place.
        Assert.Equal("", field.Text);
        // What was paid is saved: a fresh load of the save finds it.
        var paid = Cash;
        // Rebuilds the records before loading, so the amount compared next has to come from the
        // save.
        QVRecord._CreateData();
        Assert.True(QVRecord.LoadData());
        Assert.Equal(paid, Cash);

        // The notice lies over the coupon popup and has to go before Redeem can be tapped again.
        TapIn(Top(), "Content/Yes");
        field.Text = "GLOWTRAIL-WELCOME";
        TapIn(coupon, "Content/Redeem");
        await PumpUntil(() => !Loading.IsBusy);
        Assert.Equal(Localization.Get("Coupon_Input_2"), TopText());
        Assert.Equal("GLOWTRAIL-WELCOME", field.Text);
        // The refused second try must not pay: cash is still what the first one left.
        Assert.Equal(paid, Cash);
    }

    [Fact]
    public async Task With_the_server_gone_the_coupon_popup_says_so_and_keeps_the_code()
    {
        await StopServer();
        var coupon = Spawn(Type.CouponPopup);
        Advance(0.6);
        var field = Part(coupon, "Content/Code").GetComponent<TextField>()!;
        field.Text = "GLOWTRAIL-WELCOME";
        TapIn(coupon, "Content/Redeem");
        await PumpUntil(() => !Loading.IsBusy);
        // The transport failure has its own code and text, apart from the server's refusals 1 and
        // 2.
        Assert.Equal(Localization.Get($"Coupon_Input_{QVWWW.CouponTransportFailed}"), TopText());
        Assert.Equal("GLOWTRAIL-WELCOME", field.Text);
    }

    /// <summary>
    /// Blanks alone are treated like no input at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_coupon_code_is_not_sent_and_a_short_message_asks_for_one(string typed)
    {
        var coupon = Spawn(Type.CouponPopup);
        Advance(0.6);
        Part(coupon, "Content/Code").GetComponent<TextField>()!.Text = typed;
        // Tapped without the usual wait: one frame is enough for the message, as no request is
        // involved.
        Host.Tap(Part(coupon, "Content/Redeem"));
        Host.Frame();
        Assert.False(Loading.IsBusy);
        Assert.Equal("WarningMessagePopup", Top().Name);
        Assert.Equal(Localization.Get(CouponPopup.EmptyCodeTerm), TextOf(Top(), "Content/Line/Message"));
        Advance(0.6);
        Picture("coupon-empty-code");
    }

    [Fact]
    public async Task A_coupon_sent_to_a_server_that_never_answers_keeps_the_play_before_it()
    {
        // The real server is replaced by a listener that never replies, so the request stays open
        // for the rest of the test.
        await StopServer();
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        Config.BASE_URL = $"http://127.0.0.1:{((System.Net.IPEndPoint)silent.LocalEndpoint).Port}";
        // The test itself never calls SaveData after this, so the 4321 gold can reach the save
        // only through the redeeming.
        QVRecord.wealth.IncreaseWealth(QVWealth.WealthType.gold, 4321, false);
        var earned = Gold;
        var coupon = Spawn(Type.CouponPopup);
        Advance(0.6);
        Part(coupon, "Content/Code").GetComponent<TextField>()!.Text = "GLOWTRAIL-WELCOME";
        Host.Tap(Part(coupon, "Content/Redeem"));
        Host.Frame();
        Assert.True(Loading.IsBusy);
        // The game is closed by force while it waits: what the save holds is what was earned.
        QVRecord._CreateData();
        Assert.True(QVRecord.LoadData());
        Assert.Equal(earned, Gold);
    }

    [Fact]
    public void Signed_out_the_buttons_ask_to_sign_in_and_send_nothing()
    {
        // Undoes the sign-in that the base constructor reported.
        Game.Report(GameServiceStatus.NotAuthenticated);
        var settings = OpenSettings();
        TapIn(settings, "Content/ServiceMenu/Service_Save");
        Assert.Equal(Localization.Get("LoginWarningPopup2"), TopText());
        TapIn(Top(), "Content/Yes");
        // Yes on the notice passes one sign-in request to the game service, and the upload is not
        // started by it.
        Assert.Equal(1, Game.SignInRequests);
        Assert.False(Loading.IsBusy);
    }

    [Fact]
    public async Task A_taken_message_is_paid_saved_and_leaves_the_box()
    {
        var fetched = false;
        QVWWW.Instance.MessageGet((success, _) => fetched = success);
        // The messages must be fetched before the popup opens, since its row is looked up right
        // after.
        await PumpUntil(() => !Loading.IsBusy);
        Assert.True(fetched);
        var gold = Gold;
        var box = Spawn(Type.MessagePopup);
        Advance(1.5);
        var row = Part(box, "Content/List/Scroll/Content/Message");
        // The catalogue's expireTime "1/0/5/0" becomes one day and five minutes; the zero parts
        // are left out, and the trailing space belongs to the text.
        Assert.Equal("Left 1d 5m ", TextOf(row, "Time"));
        Host.Tap(Part(row, "Take"));
        await PumpUntil(() => !Loading.IsBusy);
        Assert.Equal(gold + MessageGold, Gold);
        // Taking the message removes it from the client's list as well as paying its 777 gold.
        Assert.Empty(QVWWW.Instance.messageList);
        QVRecord._CreateData();
        Assert.True(QVRecord.LoadData());
        Assert.Equal(gold + MessageGold, Gold);
    }
}
