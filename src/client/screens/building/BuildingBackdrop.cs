using GlowTrail.Client.Game.Building;
using GlowTrail.Client.UI.Windows;
using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The building around its rooms: the sky's colour, the walls, the floor slabs, the lobby with
/// its entrance and the producer's office, the roof and the sun, taken from the selected theme
/// and the company level, and redrawn whenever the theme or the producer's office changes. While
/// the building lets the theme's pictures go, the theme's pieces show their flat colours.
/// </summary>
public sealed class BuildingBackdrop : UIParts
{
    public Sprite? sky;
    public List<Sprite> walls = [];
    public List<Sprite> ceilings = [];
    public Sprite? entrance;
    public Sprite? producerRoom;
    public Sprite? rooftop;
    public Sprite? sun;

    private readonly Action<ThemaData?> _onTheme;
    private readonly Action<ThemaData?> _onUnloadTheme;
    private readonly Action _onProducerRoom;
    private BuildingRecord? _building;

    /// <summary>Each piece's own colour, shown while its picture is missing.</summary>
    private readonly Dictionary<Sprite, Color> _flat = [];

    public BuildingBackdrop()
    {
        _onTheme = _ => Refresh();
        _onUnloadTheme = _ => BlankTheme();
        _onProducerRoom = Refresh;
    }

    protected override void OnEnable()
    {
        _building = QVRecord.building;
        if (_building == null)
            return;
        _building.OnChangeThema += _onTheme;
        _building.OnUnloadThemaTexture += _onUnloadTheme;
        _building.OnLoadProducerRoomTexture += _onProducerRoom;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_building == null)
            return;
        _building.OnChangeThema -= _onTheme;
        _building.OnUnloadThemaTexture -= _onUnloadTheme;
        _building.OnLoadProducerRoomTexture -= _onProducerRoom;
        _building = null;
    }

    public override void Refresh()
    {
        base.Refresh();
        var building = QVRecord.building;
        if (building == null)
            return;
        if (sky != null && building.selectThema is { } thema)
            sky.Color = thema.skyColor;
        foreach (var wall in walls)
            Show(wall, building.wallTexture);
        foreach (var ceiling in ceilings)
            Show(ceiling, building.ceilingTexture);
        Show(entrance, building.enteranceTexture);
        Show(rooftop, building.rooftTopTexture);
        Show(sun, building.sunTexture);
        Show(producerRoom, building.producerRoomTexture);
    }

    /// <summary>The theme's pieces without their pictures, until the next refresh.</summary>
    private void BlankTheme()
    {
        foreach (var wall in walls)
            Show(wall, null);
        foreach (var ceiling in ceilings)
            Show(ceiling, null);
        Show(entrance, null);
        Show(rooftop, null);
        Show(sun, null);
    }

    /// <summary>A piece without its picture keeps its flat colour, so the building stands until the art arrives.</summary>
    private void Show(Sprite? piece, SpriteFrame? picture)
    {
        if (piece == null)
            return;
        if (!_flat.TryGetValue(piece, out var flat))
            _flat[piece] = flat = piece.Color;
        piece.Frame = picture;
        piece.Color = picture == null ? flat : Color.White;
    }
}
