using System.Numerics;
using GlowTrail.Client.Game.Building;
using GlowTrail.Engine;

namespace Quorval;

public sealed partial class ProduceRoom
{
    /// <summary>The producer stands left of the desk, feet on the office floor, a little smaller than in a room.</summary>
    private const float ProducerX = -78, ProducerFeetAboveBottom = 18, ProducerScale = 0.78f;

    /// <summary>
    /// The producer's figure inside the office picture <paramref name="background"/>, which the
    /// building's backdrop places; the figure stays hidden until the first refresh finds a producer.
    /// </summary>
    public static Node Template(Sprite background, out ProduceRoom room)
    {
        var node = new Node("ProduceRoom");
        room = node.AddComponent(new ProduceRoom { bgTexture = background });
        var figure = new Node("Producer").At(ProducerX, -BuildingArt.ProducerRoomSize.Y / 2 + ProducerFeetAboveBottom);
        figure.LocalScale = new Vector2(ProducerScale, ProducerScale);
        room.producer = figure.AddComponent(new Producer());
        figure.SetActive(false);
        return node.With(figure);
    }
}
