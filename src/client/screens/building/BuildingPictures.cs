using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// Finds the building's pictures by the paths the tables give ("building/room_vocal_1"): under
/// that path, else by the picture's own name, whichever folder of the art it was drawn in.
/// </summary>
public static class BuildingPictures
{
    public static SpriteFrame? Find(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (SpriteLibrary.Find(path) is { } frame)
            return frame;
        var slash = path.LastIndexOf('/');
        return slash < 0 ? null : SpriteLibrary.Find(path[(slash + 1)..]);
    }
}
