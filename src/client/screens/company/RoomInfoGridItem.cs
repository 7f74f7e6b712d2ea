using System.Globalization;
using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI;
using GlowTrail.Client.UI.Lists;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// One room of the room tab. A bought room shows its floor, grade and name, its level in the grade,
/// the gold of a cycle and its trainee places; one not yet open shows the company level that opens
/// it and what it costs. The info button lays the room's own story over the row.
/// </summary>
public sealed partial class RoomInfoGridItem : ListObjectBase
{
    public Node? ActiveObj;
    public Node? DisableObj;
    public Node? InfoObj;
    public Sprite? icon;
    public Label? floorLabel;
    public Label? floor2Label;
    public Label? nameLabel;
    public Label? name2Label;
    public Label? lvLabel;
    public RowFit? titleAlign;
    public Label? gainGoldLabel;

    /// <summary>The trainee places as small cards that follow the room's trainees while shown.</summary>
    public List<EquipTraineeSlot> slots = [];

    public Label? openLabel;
    public Label? goldLabel;
    public Label? cashLabel;

    /// <summary>The price row of a room not yet open; shown only when the room costs something.</summary>
    public Node? priceObj;

    /// <summary>The story on the overlay.</summary>
    public Label? infoLabel;

    public Room? prevData;

    private Room? room => data as Room;

    public override void setLoad()
    {
        if (room is not { } r)
            return;
        ActiveObj?.SetActive(r.isBuy);
        DisableObj?.SetActive(!r.isBuy);
        if (r != prevData)
        {
            prevData = r;
            InfoObj?.SetActive(false);
        }
        if (icon != null)
            icon.SpriteName = r.Icon;
        var floor = CompanyText.Floor(r.floor);
        if (floorLabel != null)
            floorLabel.Text = floor;
        if (floor2Label != null)
            floor2Label.Text = floor;
        var title = RoomNames.Full(r);
        if (nameLabel != null)
            nameLabel.Text = title;
        if (name2Label != null)
            name2Label.Text = title;
        if (lvLabel != null)
            lvLabel.Text = string.Format(CultureInfo.InvariantCulture, "([fff830]{0}[-]/{1})", r.level_CurrentGrade, r.maxlevel);
        titleAlign?.Fit();
        if (gainGoldLabel != null)
            gainGoldLabel.Text = CompanyText.Gold(r.gainGold);
        foreach (var slot in slots)
            slot.ShowUI([r]);
        if (r.data is { } d)
        {
            if (openLabel != null)
                openLabel.Text = Localization.Format("RoomLockOpenCondition", d.buyCondition_BuildingLV);
            if (goldLabel != null)
                goldLabel.Text = CompanyText.Gold(d.buyPrice_Gold);
            if (cashLabel != null)
                cashLabel.Text = d.buyPrice_Cash.ToString(CultureInfo.InvariantCulture);
            priceObj?.SetActive(d.buyPrice_Gold > 0 || d.buyPrice_Cash > 0);
            if (infoLabel != null)
                infoLabel.Text = d.desc;
        }
    }

    public void OnClickInfoBtn()
    {
        WindowSound.Play(WindowSound.Click);
        InfoObj?.SetActive(true);
    }

    public void OnClickInfoFrame()
    {
        WindowSound.Play(WindowSound.Click);
        InfoObj?.SetActive(false);
    }
}
