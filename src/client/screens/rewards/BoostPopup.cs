using System.Globalization;
using System.Numerics;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The income boost: how long it still runs, the producer napping or hard at work, and a button that
/// adds five minutes for a watched ad while fewer than six charges are held. It follows the boost
/// record live while it is shown.
/// </summary>
public sealed partial class BoostPopup : UIPopup
{
    /// <summary>The gauge is full at six charges.</summary>
    public const float FullSeconds = 1800;

    /// <summary>At this many charges the button rests.</summary>
    public const int FullCharges = 6;

    public const string WorkAnimation = "action";
    public const string SleepAnimation = "sleep";
    public const float WorkTimeScale = 2.0f;
    public const float SleepTimeScale = 1.0f;

    /// <summary>What a boost does; while no room earns, the warning that it would double nothing now.</summary>
    public const string DescTerm = "Boost_Desc", IdleTerm = "Boost_NoRoomEarning";

    public Label? descLabel;
    public Slider? remainTimeSlider;
    public Label? remainTimelabel;
    public SkeletonAnimation? model;
    public Node? sparkObj;
    public Button? adBtn;
    public Sprite? adIcon;
    public Label? adLabel;
    public ButtonLook? adLook;

    /// <summary>Whether the boost was full at the last refresh of the button; null before the first.</summary>
    public bool? prevChargFlag;

    private BoostRecord? _subscribed;

    /// <summary>Whether a room earned at the last look; null before the first.</summary>
    private bool? _earning;
    private readonly Action<float> _onRemainTime;
    private readonly Action<bool> _onBoost;

    public BoostPopup()
    {
        _onRemainTime = _ =>
        {
            RefreshRemainTime();
            RefreshBtn(false);
        };
        _onBoost = _ => Refresh();
    }

    private static BoostRecord? Record => QVRecord.boostRecord;

    private static bool IsBoostOn => Record is { isBoostOn: true };

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play("popup_on");
        if (IsBoostOn)
            WindowSound.Play("booster_ing");
        WindowSound.Play(IsBoostOn ? "voice_cheers" : "voice_snoring");
        DressProducer();
        base.ShowUI(datas);
    }

    /// <summary>The figure wears the company's own producer, as the producer room shows it.</summary>
    private void DressProducer()
    {
        if (model == null)
            return;
        var skin = QVRecord.building?.currentCompany?.producerData?.skin;
        if (string.IsNullOrEmpty(skin) || model.Data.FindSkin(skin) == null)
            skin = DefaultProducerSkin;
        if (model.SkinName == skin)
            return;
        model.SkinName = skin;
        model.Skeleton.SetToSetupPose();
    }

    public override void Refresh()
    {
        base.Refresh();
        var on = IsBoostOn;
        if (model != null)
        {
            var name = on ? WorkAnimation : SleepAnimation;
            if (model.AnimationState.GetCurrent(0)?.AnimationName != name)
                model.AnimationState.SetAnimation(0, name, true);
            model.TimeScale = on ? WorkTimeScale : SleepTimeScale;
        }
        sparkObj?.SetActive(on);
        RefreshRemainTime();
        RefreshBtn(true);
        ShowEarning(AnyRoomEarning());
    }

    /// <summary>
    /// A boost doubles only what rooms at work earn: one bought, staffed and in its room (not on a
    /// schedule, not under construction).
    /// </summary>
    public static bool AnyRoomEarning() =>
        QVRecord.building?.hasRooms.Any(r => r.isBuy && r.isActive && r.currentState == GlowTrail.Client.Game.Building.Room.RoomState.Idle) == true;

    /// <summary>The description tells, before the ad, when no room is earning now; it turns back as soon as one is.</summary>
    private void ShowEarning(bool earning)
    {
        _earning = earning;
        if (descLabel == null)
            return;
        var term = earning ? DescTerm : IdleTerm;
        if (descLabel is LocalizedLabel localized)
            localized.Term = term;
        else
            descLabel.Text = Localization.Get(term);
        descLabel.Color = earning ? KitLook.InkSoft : UIManager.textColor_red;
    }

    protected override void Update()
    {
        // Rooms leave and come back (schedules, building sites) while the popup is open.
        var earning = AnyRoomEarning();
        if (earning != _earning)
            ShowEarning(earning);
    }

    public void RefreshRemainTime()
    {
        var remain = Record?.remainTime ?? 0;
        if (remainTimeSlider != null)
            remainTimeSlider.Value = Math.Clamp(remain / FullSeconds, 0, 1);
        if (remainTimelabel != null)
            remainTimelabel.Text = TimeText(remain);
    }

    /// <summary>Minutes, seconds and hundredths: "{0:00}:{1:00}:{2:00}".</summary>
    public static string TimeText(float remain)
    {
        var minutes = MathF.Floor(remain / 60);
        var seconds = MathF.Floor(remain - minutes * 60);
        var hundredths = MathF.Floor((remain - minutes * 60 - seconds) * 100);
        // Whole numbers, so that a timer shown every frame makes only its own string.
        return string.Create(CultureInfo.InvariantCulture, $"{(int)minutes:00}:{(int)seconds:00}:{(int)hundredths:00}");
    }

    /// <summary>Styles the ad button for whether six charges are held; unless forced, only when that changed.</summary>
    public void RefreshBtn(bool force)
    {
        var full = (Record?.chargeCount ?? 0) >= FullCharges;
        if (!force && prevChargFlag == full)
            return;
        if (adBtn != null)
            adBtn.isEnabled = !full;
        // The kit's look first, so the colours below are the ones that stay.
        adLook?.Apply();
        var colour = full ? UIManager.textColor_black : UIManager.textColor_yellowBtn;
        if (adIcon != null)
            adIcon.Color = colour;
        if (adLabel != null)
            adLabel.Color = colour;
        prevChargFlag = full;
    }

    protected override void OnEnable()
    {
        Unsubscribe();
        if (Record is not { } record)
            return;
        _subscribed = record;
        record.OnChangeRemainTime += _onRemainTime;
        record.OnChangeBoost += _onBoost;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_subscribed == null)
            return;
        _subscribed.OnChangeRemainTime -= _onRemainTime;
        _subscribed.OnChangeBoost -= _onBoost;
        _subscribed = null;
    }

    public void OnClickCloseBtn()
    {
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }

    /// <summary>Five more minutes of boost for a watched ad, while fewer than six charges are held.</summary>
    public void OnClickAdBtn()
    {
        WindowSound.Play(WindowSound.Click);
        if ((Record?.chargeCount ?? 0) >= FullCharges)
            return;
        EconomyLinks.ShowRewardAD((success, code) =>
        {
            if (!success)
            {
                if (EconomyLinks.AdFailureTerm(code) is { } term)
                    EconomyLinks.ShowWarning(term);
                return;
            }
            QVRecord.boostRecord?.Charge();
            WindowSound.Play("boom");
            ShowBoosterScene();
            QVRecord.SaveData();
        });
    }

    /// <summary>The boost's burst goes over the figure, under the interface root on this popup's layer.</summary>
    private void ShowBoosterScene()
    {
        if (IsDestroyed || EffectObjectPool.Instance?.ShowObject(EffectTemplates.BoosterScene, true, null) is not SkeletonEffect effect
            || UIManager.Instance is not { } manager)
            return;
        effect.SetLayer(Node.Layer);
        effect.SetDepth(FigureOrder + BoosterSceneAboveFigure);
        effect.Node.SetParent(manager.Node);
        effect.Node.LocalPosition = Vector3.Zero;
        effect.Node.LocalScale = Vector2.One;
    }

    /// <summary>The figure's sorting order now, which follows the window's depth.</summary>
    private int FigureOrder => model?.GetComponent<SkeletonRenderer>()?.SortingOrder ?? 0;

    public override void HideUI()
    {
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }
}
