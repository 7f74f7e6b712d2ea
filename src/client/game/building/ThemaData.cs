/*
 * Turns one theme row into typed fields: picture names become resource paths under a shared
 * prefix, and colour columns go through TableColumns. ThemaTable creates the instances from its
 * rows and looks them up by id. Ownership is not held here; it is asked of the building service at
 * each read.
 */
using GlowTrail.Client.Game.Tables;
using GlowTrail.Engine;

namespace GlowTrail.Client.Game.Building;

/// <summary>One look of the building: its pictures, its music and its sky.</summary>
public class ThemaData : QVData
{
    /// <summary>Where the theme's pictures lie among the packaged resources.</summary>
    public const string PicturePrefix = "building/";

    public int openCondition_BuildingLV;
    public string? wall;
    public string? ceiling;
    public string? enterance;
    public string? rooftop;
    public string? sun;
    public string? bgm;
    public Color skyColor;
    public Color cloudColor;

    public ThemaData(JSONObject? data)
        : base(data) { }

    public bool isOwen => BuildingServices.Building.IsOwenThema(this);

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data == null)
            return;
        openCondition_BuildingLV = data.GetInt("openCondition_BuildingLV");
        // Joining strings never gives null: a null column leaves just "building/", so a null test
        // cannot reveal a missing picture once a row is read. bgm keeps its raw value.
        wall = PicturePrefix + data.GetString("wall");
        ceiling = PicturePrefix + data.GetString("ceiling");
        enterance = PicturePrefix + data.GetString("enterance");
        rooftop = PicturePrefix + data.GetString("rooftop");
        sun = PicturePrefix + data.GetString("sun");
        bgm = data.GetString("bgm");
        skyColor = TableColumns.Colour(data, "skyColor");
        cloudColor = TableColumns.Colour(data, "cloudColor");
    }
}
