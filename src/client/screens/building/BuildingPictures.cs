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

    /// <summary>
    /// Shows a room's picture in <paramref name="picture"/> when it is not the one shown already
    /// (<paramref name="shown"/>), and lets the old picture go at once: the scene unloads what nothing
    /// uses and collects every generation.
    /// </summary>
    public static void ShowRoom(Sprite? picture, string? path, ref string? shown)
    {
        if (picture == null || path == shown)
            return;
        shown = path;
        picture.Frame = Find(path);
        if (picture.Scene is { } scene)
        {
            scene.RequestUnloadUnusedAssets();
            scene.RequestCollection(GC.MaxGeneration);
        }
    }
}
