/*
 * Builds the showcase into the launcher's scene and, when an output folder is set, adds a node
 * with a Report component. Report takes the list's starting height in Start, writes targets.txt
 * once from Update and writes result.txt on quitting, so the result can state how far the list
 * moved.
 */
using System.Globalization;
using System.Numerics;

namespace GlowTrail.Engine.Showcase;

/// <summary>
/// Opens the showcase in the real window. With GLOWTRAIL_SHOWCASE_OUT set, it writes there where its
/// targets show on the window (once it has drawn) and, as it quits, what the player did.
/// </summary>
public sealed class ShowcaseEntry : IGameEntry
{
    public void Start(Scene scene, BuildSettings settings)
    {
        var show = Showcase.Build(scene);
        var folder = Environment.GetEnvironmentVariable("GLOWTRAIL_SHOWCASE_OUT");
        if (!string.IsNullOrEmpty(folder))
            scene.Add(new Node("report")).AddComponent(new Report(show, folder));
    }

    private sealed class Report(Showcase show, string folder) : Component
    {
        private const int FramesBeforeTargets = 30;
        private int _frames;
        private float _listStart;

        protected override void Start() => _listStart = show.List.LocalPosition.Y;

        protected override void Update()
        {
            // Only the thirtieth update passes this test, so the targets are written once.
            if (++_frames != FramesBeforeTargets)
                return;
            var lines = new List<string>();
            foreach (var name in new[] { "card", "slot" })
                lines.Add(Line(name, show.Scene.Root.FindDeep(name)!));
            // The rows are looked up from the list by the names that Showcase gives them; renaming
            // them there breaks this lookup.
            lines.Add(Line("row0", show.List.Find("row0")!));
            lines.Add(Line("row3", show.List.Find("row3")!));
            Write("targets.txt", lines);
        }

        private string Line(string name, Node node)
        {
            var area = show.Scene.Rendering.Area;
            var camera = show.Scene.Rendering.Cameras[0];
            var widget = node.GetComponent<Widget>()!;
            // The widget's centre goes from its own space through the node's transform and then
            // the camera's view matrix into the drawing area. The cast then drops fractions, so
            // 12.7 becomes 12.
            var p = Vector2.Transform(node.TransformPoint(widget.LocalCenter), camera.ViewMatrix(area, out _));
            return string.Create(CultureInfo.InvariantCulture, $"{name} {(int)p.X} {(int)p.Y}");
        }

        /// <summary>
        /// The list's movement is measured from the height stored in Start, so an untouched list
        /// reports 0.
        /// </summary>
        protected override void OnApplicationQuit() => Write("result.txt",
        [
            $"clicks {show.Clicks}",
            $"card_in_slot {(show.CardInSlot ? 1 : 0)}",
            string.Create(CultureInfo.InvariantCulture, $"list_moved {show.List.LocalPosition.Y - _listStart:0}"),
            $"sounds {show.Scene.Audio.Recorder.StartCount("effect/btn_main")}",
            $"particles {show.Sparkles.ParticleCount}",
        ]);

        private void Write(string file, List<string> lines)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllLines(Path.Combine(folder, file), lines);
        }
    }
}
