using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// A piece of the building's background that the selected theme dresses. From its start until it
/// is destroyed it follows the building: a new theme refreshes it, and while the building lets the
/// theme's pictures go the piece shows none. A piece without its picture keeps the flat colour it
/// was made with, so the building still stands where a picture is missing.
/// </summary>
public abstract class BGThema : UIParts
{
    /// <summary>The piece's picture; a piece may have none.</summary>
    public Sprite? bgTexture;

    private readonly Action<ThemaData?> _onChangeThema;
    private readonly Action<ThemaData?> _onUnloadThemaTexture;
    private BuildingRecord? _building;
    private Color? _flat;

    protected BGThema()
    {
        _onChangeThema = _ => Refresh();
        _onUnloadThemaTexture = _ => ShowTexture(null);
    }

    protected override void Start()
    {
        _building = QVRecord.building;
        if (_building != null)
        {
            _building.OnUnloadThemaTexture += _onUnloadThemaTexture;
            _building.OnChangeThema += _onChangeThema;
        }
        ShowUI([]);
    }

    protected override void OnDestroy()
    {
        if (_building == null)
            return;
        _building.OnUnloadThemaTexture -= _onUnloadThemaTexture;
        _building.OnChangeThema -= _onChangeThema;
        _building = null;
    }

    /// <summary>Puts <paramref name="picture"/> on <see cref="bgTexture"/>, or its flat colour when there is none.</summary>
    protected void ShowTexture(SpriteFrame? picture)
    {
        if (bgTexture == null)
            return;
        _flat ??= bgTexture.Color;
        bgTexture.Frame = picture;
        bgTexture.Color = picture == null ? _flat.Value : Color.White;
    }
}
