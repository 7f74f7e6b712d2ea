using System.Globalization;
using GlowTrail.Client.Game;
using GlowTrail.Client.Game.Economy;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The prize wheel: one spin for gems, or one after a rewarded ad a few times a day. The prize is
/// rolled and paid when the spin starts; the wheel then comes to rest on it and the reward popup
/// shows it a second later.
/// </summary>
public sealed partial class RoulettePopup : UIPopup
{
    public const string ShowSound = "roulette_popup";
    public const string ResultSound = "result_sound";
    public const string FailSound = WalletRefusal.FailSound;

    /// <summary>The statistic that counts every spin, bought or watched.</summary>
    public const string SpinRecord = "roul_ad";

    /// <summary>The products of a spin for currency and of a spin after an ad.</summary>
    public const int DefaultProductId = 6102, DefaultAdProductId = 6101;

    /// <summary>Seconds between the wheel's stop and the reward popup.</summary>
    public const double ResultSeconds = 1;

    public const string SoldOut = "SOLD OUT";

    /// <summary>
    /// The prizes with their cumulative percentages: a roll from 1 to 100 takes the first row that
    /// reaches it, so each row's chance is its step over the row before.
    /// </summary>
    public static IReadOnlyList<RandomCountData> PrizeTable { get; } =
    [
        new(RewardType.cash, 5, 5, false),
        new(RewardType.cash, 100, 5.1f, true),
        new(RewardType.awareness, 5, 7.1f, false),
        new(RewardType.awareness, 10, 7.6f, false),
        new(RewardType.gold, 1, 37.6f, false),
        new(RewardType.gold, 2, 87.6f, false),
        new(RewardType.gold, 3, 99.9f, false),
        new(RewardType.gold, 10, 100, true),
    ];

    public RouletteFrame? roulette;
    public RouletteScreen? rouletteScreen;

    /// <summary>The spin buttons, hidden while the wheel turns, and the note shown instead.</summary>
    public Node? rouletteBtn;
    public Node? spinningNote;

    public int productID = DefaultProductId;
    public int adProductID = DefaultAdProductId;
    private ProductData? m_product;
    private ProductData? m_adProduct;

    public Sprite? priceIcon;
    public Label? priceLabel;
    public Label? countLabel;
    public Label? rewardGoldLabel;
    public Button? adBtn;

    public readonly List<RandomCountData> randomCountDatas = [];
    public List<RouletteScreen.RouletteData> rouletteDatas = [];
    public RouletteScreen.RouletteData m_result;

    /// <summary>A roll of the prize table, from 1 to 100.</summary>
    public Func<float> roll = () => Util.RandFloat(1, 100);

    private Routine? _resultRoutine;
    private bool _subscribed;

    public ProductData? Product => m_product ??= ProductTable.GetProductData(productID);

    public ProductData? AdProduct => m_adProduct ??= ProductTable.GetProductData(adProductID);

    /// <summary>The result routine runs: the wheel stopped and the reward popup is on its way.</summary>
    public bool isShowingResult => _resultRoutine is { IsDone: false };

    protected override void Awake()
    {
        base.Awake();
        roulette?.Node.SetActive(true);
        randomCountDatas.Clear();
        randomCountDatas.AddRange(PrizeTable);
    }

    public override void ShowUI(object[]? datas)
    {
        WindowSound.Play(ShowSound);
        if (roulette != null)
        {
            // The window's opening raises the alpha.
            roulette.color = Color.Black.WithAlpha(0);
            roulette.Play(RouletteFrame.Idle, true);
        }
        if (rouletteScreen != null && !_subscribed)
        {
            rouletteScreen.AddStartEvent(OnRouletteStart);
            rouletteScreen.AddStopEvent(OnRouletteStop);
            _subscribed = true;
        }
        // Built afresh each time, so that a second showing cannot leave prizes off the wheel.
        var entries = randomCountDatas.Select(row => new RouletteScreen.RouletteData(row.rewardType, row.value, row.highLight)).ToArray();
        if (rewardGoldLabel != null)
            rewardGoldLabel.Text = string.Format(CultureInfo.InvariantCulture, "${0:N0}", GoldPerMinute());
        rouletteDatas = [.. Util.Shuffle(entries)];
        rouletteScreen?.ShowRoulette(rouletteDatas);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (Product is { } product)
        {
            if (priceIcon != null)
                priceIcon.SpriteName = product.priceIcon;
            if (priceLabel != null)
                priceLabel.Text = product.priceValue.ToString(CultureInfo.InvariantCulture);
        }
        if (AdProduct is { } ad)
        {
            if (countLabel != null)
            {
                countLabel.Text = ad.isSoldOut
                    ? SoldOut
                    : string.Format(CultureInfo.InvariantCulture, "({0}/{1})", QVRecord.buyRecord.GetBuyCount(ad.chargeType, ad), ad.chargedQuantity);
            }
            if (adBtn != null)
                adBtn.isEnabled = !ad.isSoldOut;
        }
    }

    public override void UpdateAlpha(float alpha)
    {
        if (roulette != null)
            roulette.color = Color.White.WithAlpha(alpha);
    }

    /// <summary>While the wheel turns the back key is held, as the close button is.</summary>
    public override bool BackBtnAction() => rouletteScreen is { isPlay: true };

    public void OnClickBuyBtn()
    {
        if (rouletteScreen is not { isPlay: false } || Product is not { } product)
            return;
        if (product.IsCanBuy())
        {
            product.Buy((success, drops) => OnSpinPaid(product, success, drops), 1, 0);
            return;
        }
        WalletRefusal.Refuse((QVWealth.WealthType)product.GetPriceType(), product.GetPrice());
    }

    public void OnClickADBtn()
    {
        if (rouletteScreen is not { isPlay: false } || AdProduct is not { } ad || !ad.IsCanBuy())
            return;
        ad.Buy((success, drops) => OnSpinPaid(ad, success, drops), 1, 0);
    }

    public void OnClickCloseBtn()
    {
        if (rouletteScreen is { isPlay: true })
            return;
        WindowSound.Play(WindowSound.Click);
        HideUI();
    }

    public override void HideUI()
    {
        if (_resultRoutine != null)
        {
            StopRoutine(_resultRoutine);
            _resultRoutine = null;
        }
        if (UIManager.HasInstance)
            UIManager.Instance!.CloseWindow(Node);
    }

    /// <summary>The purchase went through: choose the slot, start the wheel and pay the prize at once.</summary>
    private void OnSpinPaid(ProductData product, bool success, List<DropResult> drops)
    {
        if (!success || rouletteScreen == null)
            return;
        var index = -1;
        if (product.rewardItems is [{ rewardType: RewardType.drop }, ..] && drops.Count > 0)
            index = rouletteDatas.FindIndex(e => e.value == drops[0].dropID);
        // A drop that no slot shows falls back to the wheel's own prizes, so the wheel still has a place to stop.
        if (index < 0)
            index = IndexOf(Roll(randomCountDatas, roll()));
        if (index < 0)
            return;
        m_result = rouletteDatas[index];
        rouletteScreen.StartRoulette(index);
        PrizeReward(m_result).Payment(1, 0);
        QVRecord.IncreaseRecord(SpinRecord, 1);
    }

    /// <summary>The first prize whose cumulative percentage reaches <paramref name="roll"/>; the last one past the end.</summary>
    public static RandomCountData Roll(IReadOnlyList<RandomCountData> table, float roll)
    {
        foreach (var row in table)
            if (row.probability >= roll)
                return row;
        return table[^1];
    }

    /// <summary>The slot that shows this prize: same type and amount.</summary>
    public int IndexOf(RandomCountData prize) =>
        rouletteDatas.FindIndex(e => e.rewardType == prize.rewardType && e.value == prize.value);

    /// <summary>What a slot pays: a gold slot counts minutes of the building's income at this moment.</summary>
    public static RewardData PrizeReward(RouletteScreen.RouletteData entry) => entry.rewardType switch
    {
        RewardType.gold => new RewardData(RewardType.gold, -1, Saturating.Multiply(GoldPerMinute(), entry.value)),
        RewardType.trainee => new RewardData(RewardType.trainee, entry.value, 1),
        _ => new RewardData(entry.rewardType, -1, entry.value),
    };

    private static long GoldPerMinute() => QVRecord.building?.GetGainGoldPerMinute(1) ?? 0;

    private void OnRouletteStart()
    {
        roulette?.Play(RouletteFrame.Action, true);
        rouletteBtn?.SetActive(false);
        spinningNote?.SetActive(true);
    }

    private void OnRouletteStop() => _resultRoutine = StartRoutine(ShowResult());

    private IEnumerator<Wait> ShowResult()
    {
        var reward = PrizeReward(m_result);
        WindowSound.Play(ResultSound);
        roulette?.Play(RouletteFrame.Result, true);
        yield return Wait.Seconds(ResultSeconds);
        _resultRoutine = null;
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.RewardPopup, true, [reward]);
        roulette?.Play(RouletteFrame.Idle, true);
        rouletteBtn?.SetActive(true);
        spinningNote?.SetActive(false);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (rouletteScreen != null && _subscribed)
        {
            rouletteScreen.RemoveStartEvent(OnRouletteStart);
            rouletteScreen.RemoveStopEvent(OnRouletteStop);
        }
    }
}
