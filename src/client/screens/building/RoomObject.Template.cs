using System.Globalization;
using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Engine;
using static Quorval.BuildingLayout;

namespace Quorval;

public sealed partial class RoomObject
{
    /// <summary>A trainee walks this many units a second: an easy stroll across the room.</summary>
    public const float TraineeWalkSpeed = 38;

    /// <summary>The room's colour while its picture is missing, by floor.</summary>
    private static readonly Color[] RoomColours =
    [
        Color.FromBytes(0xff, 0xd6, 0xe2), Color.FromBytes(0xd6, 0xe8, 0xff), Color.FromBytes(0xe8, 0xdc, 0xff),
        Color.FromBytes(0xff, 0xe8, 0xc8), Color.FromBytes(0xd8, 0xf2, 0xd8), Color.FromBytes(0xff, 0xdc, 0xd0),
        Color.FromBytes(0xe0, 0xe0, 0xf0), Color.FromBytes(0xd0, 0xf0, 0xf0), Color.FromBytes(0xf8, 0xe8, 0xf8),
        Color.FromBytes(0xf0, 0xf0, 0xd0),
    ];

    /// <summary>
    /// One floor's figure area: the room picture, the press that opens the trainees, the coach's
    /// spot and one figure per trainee slot, all inside the part that is switched off out of sight.
    /// </summary>
    public static Node Template(Building building, int floor, RoomUI panel, out RoomObject view)
    {
        var node = new Node("Room" + floor.ToString(CultureInfo.InvariantCulture)).At(0, FloorBase(floor));
        view = node.AddComponent(new RoomObject { parentBuilding = building });
        var visable = new Node("View");
        view.visableObj = visable;

        var picture = BuildingBackdrop.Picture("Picture", 0, RoomCentreY, BuildingArt.RoomSize, RoomColours[(floor - 1) % RoomColours.Length], depth: 4, out view.bgTexture);

        // The whole room is the button to its trainees; it has no picture of its own, so the
        // figures standing on it take their taps first.
        var press = new Node("Press").At(0, RoomCentreY);
        press.AddComponent(new BoxCollider { Size = new Vector2(RoomWidth, RoomHeight), FollowsWidget = false });
        press.AddComponent(new Button()).Clicked += panel.OnClickAddButton;

        var trainerSpot = new Node("TrainerSpot").At(TrainerX, FigureLineY);
        var trainerNode = new Node("Trainer");
        view.trainer = trainerNode.AddComponent(new Trainer());
        trainerNode.SetActive(false);
        trainerSpot.AddChild(trainerNode);

        var spots = new Node("Trainees").At(TraineeSpotsX, FigureLineY);
        for (var i = 0; i < Room.MAX_TRAINEE_SLOT_COUNT; i++)
        {
            var figure = new Node("Trainee" + i.ToString(CultureInfo.InvariantCulture));
            view.tranees.Add(figure.AddComponent(new Trainee { parentRoomObject = view, moveSpeed = TraineeWalkSpeed }));
            figure.SetActive(false);
            spots.AddChild(figure);
        }
        return node.With(visable.With(picture, press, trainerSpot, spots));
    }
}
