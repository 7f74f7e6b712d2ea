using System.Globalization;
using GlowTrail.Client.Game.Units;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Counters;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;
using Quorval.Battle;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>
/// The player's trainees in one or more grids: in the casting popup the whole roster with its count
/// against the roster's size and the ways to sell and to make room; in the sell popup the free
/// trainees beside those chosen, what they fetch and the sale. The choice belongs to this view.
/// </summary>
public sealed partial class TraineeListView : UIParts
{
    public const string CountFormat = "[fff830]{0}[-]/{1}";
    public const string MaxInventoryTerm = "MAX_INVENTORY_BUY";

    public List<TraineeListGrid> grids = [];
    public Label? countLabel;
    public Slider? countSlider;
    public ChangeNumberAnimate? sellPriceLabel;
    public RowFit? priceAlign;

    /// <summary>The trainees chosen for selling, in the order they were chosen.</summary>
    public readonly List<Unit> sellList = [];

    private bool m_subscribe;
    private UnitInventory? _inventory;
    private readonly Action _onInven;

    public TraineeListView() => _onInven = OnChangeInven;

    public int sellPrice
    {
        get
        {
            var sum = 0;
            foreach (var unit in sellList)
                sum += unit.sellPrice;
            return sum;
        }
    }

    protected override void OnEnable()
    {
        if (m_subscribe)
            return;
        _inventory = QVRecord.unitInven;
        if (_inventory == null)
            return;
        _inventory.OnChangeInven += _onInven;
        m_subscribe = true;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (m_subscribe && _inventory != null)
            _inventory.OnChangeInven -= _onInven;
        _inventory = null;
        m_subscribe = false;
    }

    private void OnChangeInven()
    {
        foreach (var grid in grids)
            grid.UpdateData(grid._GetList(), -1);
        RefreshCountUI();
        ShowPrice();
    }

    public override void ShowUI(object[]? datas)
    {
        Node.SetActive(true);
        TraineeListItem.viewType = TraineeListItem.ViewType.Status;
        foreach (var grid in grids)
            grid.UpdateData(grid._GetList(), -1);
        RefreshCountUI();
        ShowPrice();
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var grid in grids)
            grid.RefreshItemList();
        RefreshCountUI();
        ShowPrice();
    }

    /// <summary>Every owned trainee counts, at work or not, against the roster's size.</summary>
    public void RefreshCountUI()
    {
        var inventory = QVRecord.unitInven;
        var count = inventory.FindUnits(JobType.Trainee).Count;
        var size = inventory.inventorySize;
        if (countLabel != null)
            countLabel.Text = string.Format(CultureInfo.InvariantCulture, CountFormat, count, size);
        if (countSlider != null)
            countSlider.Value = Math.Clamp(size == 0 ? 0 : count / (float)size, 0, 1);
    }

    private void ShowPrice()
    {
        if (sellPriceLabel == null)
            return;
        sellPriceLabel.SetValue(sellPrice);
        priceAlign?.Fit();
    }

    public void AddSellList(Unit unit)
    {
        if (!sellList.Contains(unit))
            sellList.Add(unit);
        Refresh();
    }

    public void RemoveSellList(Unit unit)
    {
        sellList.Remove(unit);
        Refresh();
    }

    // ---- buttons -------------------------------------------------------------------------------

    public void OnClickKickOpenBtn()
    {
        WindowSound.Play(WindowSound.Click);
        UIManager.Instance?.SpawnUIScreen(Type.TraineeSellPopup, true, []);
    }

    /// <summary>Sells the chosen trainees at once (those at work refuse) and shows what they fetched.</summary>
    public void OnClickKickBtn()
    {
        if (sellList.Count == 0)
            return;
        WindowSound.Play(WindowSound.Click);
        var sold = new List<Unit>(sellList);
        sellList.Clear();
        var rewards = QVRecord.unitInven.UnitSell(sold);
        QVRecord.SaveData();
        Refresh();
        if (rewards.Count > 0)
            UIManager.Instance?.SpawnUIScreen(Type.RewardPopup, true, [rewards]);
    }

    /// <summary>Chooses every free trainee of the rarities the player switches on.</summary>
    public void OnClickAllSelect()
    {
        WindowSound.Play(WindowSound.Click);
        var popup = UIManager.Instance?.SpawnUIScreen(Type.TraineeSellSelectPopup, true, []);
        popup?.GetComponent<TraineeSellSelectPopup>()?.SetCallBack(grades =>
        {
            sellList.Clear();
            foreach (var unit in QVRecord.unitInven.FindUnits(JobType.Trainee))
                if (!unit.isEquiped && grades.Contains(unit.rarity))
                    sellList.Add(unit);
            Refresh();
        });
    }

    public void OnClickIventorySizeBtn()
    {
        if (QVRecord.unitInven.inventoryBuyCount < UnitInventory.MaxInventoryBuyCount)
        {
            WindowSound.Play(WindowSound.Click);
            UIManager.Instance?.SpawnUIScreen(Type.TraineeInventorySizePopup, true, []);
        }
        else
        {
            UIManager.Instance?.SpawnUIScreen(Type.WarningMessagePopup, true, [Localization.Get(MaxInventoryTerm)]);
        }
    }
}
