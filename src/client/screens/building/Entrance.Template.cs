using System.Globalization;
using System.Numerics;
using GlowTrail.Engine;
using static Quorval.BuildingLayout;

namespace Quorval;

public sealed partial class Entrance
{
    /// <summary>
    /// As many figures as the street holds with room between them (each way's half of the pavement
    /// takes about ten at <see cref="People.MinGap"/>); from company level 5 on the street is full.
    /// </summary>
    public const int FigureCount = 14;

    /// <summary>Passers-by are drawn a little smaller than the figures in the rooms, as the street lies further back.</summary>
    public const float StreetScale = 0.85f;

    /// <summary>Where the back of the walking band lies below the street line: on the middle of the sidewalk.</summary>
    public const float WalkBelowStreetLine = 62;

    /// <summary>The street's figures draw in front of the producer's office behind them.</summary>
    private const float StreetZ = -5;

    /// <summary>
    /// The street in front of the building: a band of the sidewalk, centred on the screen and wider
    /// than any window, where the passers-by walk; it lies inside the part that goes out of sight.
    /// </summary>
    public static Node Template(Building building, out Entrance entrance)
    {
        var node = new Node("Entrance").At(0, StreetLine);
        var view = new Node("View");
        var street = new Node("Street")
        {
            LocalPosition = new Vector3(-People.rightEnd * StreetScale / 2, -WalkBelowStreetLine - People.StreetDepth * StreetScale, StreetZ),
            LocalScale = new Vector2(StreetScale, StreetScale),
        };
        for (var i = 0; i < FigureCount; i++)
        {
            var figure = new Node("People" + i.ToString(CultureInfo.InvariantCulture));
            figure.AddComponent(new People());
            figure.SetActive(false);
            street.AddChild(figure);
        }
        entrance = node.AddComponent(new Entrance { parentBuilding = building, visableObj = view });
        return node.With(view.With(street));
    }
}
