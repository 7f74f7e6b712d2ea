/*
 * Sends the building view to the roof or back to the street on a click, and shows the sprite
 * chosen by nextBuildingPos. While enabled it listens to OnMoveEvent, which calls Refresh.
 */
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>The button that jumps the view between the street and the roof.</summary>
public sealed class BuildingMoveBtn : UIParts
{
    public const string UpSprite = "btn_top";
    public const string DownSprite = "btn_down";

    public Sprite? btnImg;

    private readonly Action<float> _onMove;
    /// <summary>
    /// The instance subscribed to, kept so OnDisable detaches from that one even if
    /// Building.Instance has changed.
    /// </summary>
    private Building? _subscribedTo;

    public BuildingMoveBtn() => _onMove = _ => Refresh();

    protected override void OnEnable()
    {
        if (!Building.HasInstance)
            return;
        _subscribedTo = Building.Instance!;
        _subscribedTo.OnMoveEvent += _onMove;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_subscribedTo != null)
            _subscribedTo.OnMoveEvent -= _onMove;
        _subscribedTo = null;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (btnImg != null && Building.HasInstance)
            btnImg.SpriteName = Building.Instance!.nextBuildingPos ? UpSprite : DownSprite;
    }

    public void OnClickBtn()
    {
        WindowSound.Play(WindowSound.Click);
        if (!Building.HasInstance)
            return;
        var building = Building.Instance!;
        // Decided by the current height, not the sprite: above NearBottomY the target is TopY,
        // otherwise 0, the street.
        building.SetTarget(building.movePos.Y > Building.NearBottomY ? Building.TopY : 0);
        Refresh();
    }
}
