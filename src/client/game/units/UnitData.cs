/*
 * Turns one row of a unit table into typed fields and answers status queries from it. SetDatas
 * copies the columns, sending the numeric ones to status; grade, rarity and floor are derived
 * again on each read. Unit finds its row by id and scales its bonuses between the minimum and
 * maximum held here.
 */
using Quorval.Battle;
using GlowTrail.Client.Game.Status;
using GlowTrail.Client.Game.Tables;
using GlowTrail.Engine;

namespace GlowTrail.Client.Game.Units;

/// <summary>One row of the trainee, trainer or producer table.</summary>
public class UnitData : QVData, IStatusGetter
{
    public const string DefaultSkin = "default";
    public const int DefaultSellPrice = 10;

    /// <summary>A trainer's floor is its class less this: Trainer_3 (103) works on floor 3.</summary>
    private const int TrainerClassBase = 100;

    public BattleStatus status = new();
    public ClassType classType;
    public string? model;
    public string? icon;
    public string skin = DefaultSkin;
    public Color iconColor;
    public string? touchSound;
    public int sellPrice = DefaultSellPrice;

    /// <summary>
    /// jobType is set only after the base constructor returns, so code run by that constructor
    /// still sees None.
    /// </summary>
    public UnitData(JSONObject data, JobType job)
        : base(data) => jobType = job;

    /// <summary>Which table the row came from.</summary>
    public JobType jobType { get; }

    public int grade => (int)MathF.Floor(status.GetStatus(StatusItem.grade));

    public Rarity rarity => (Rarity)grade;

    public int floor => jobType == JobType.Trainer ? (int)classType - TrainerClassBase : 1;

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data == null)
            return;
        // Init zeroes earlier values first, so a status column missing from this row reads 0
        // instead of keeping the previous row's number.
        status.Init(data);
        // An empty class gives None, but a name or number outside ClassType throws.
        classType = TableColumns.Enum(data, "class", ClassType.None);
        model = TableColumns.Text(data, "model");
        icon = TableColumns.Text(data, "icon");
        skin = TableColumns.Text(data, "skin") ?? DefaultSkin;
        iconColor = TableColumns.Colour(data, "iconColor");
        touchSound = TableColumns.Text(data, "touchSound");
        sellPrice = data.GetInt("sell_price", DefaultSellPrice);
    }

    public virtual float GetStatus(StatusItem statusItem) => status.GetStatus(statusItem);

    /// <summary>The figure the row is drawn with.</summary>
    public virtual Template? GetModelTemplate() => model == null ? null : Templates.Find("Unit/" + model);
}
