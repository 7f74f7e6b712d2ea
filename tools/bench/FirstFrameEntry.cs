using GlowTrail.Engine;
using Quorval;

namespace GlowTrail.Tools.Bench;

/// <summary>
/// Starts the game (or, with no game, an empty scene) through the player's own launcher and says on
/// stdout when the first frame that shows the title, or the first frame at all, has been drawn:
/// the frame after it has begun. Then it quits as closing the window does.
/// </summary>
public sealed class FirstFrameEntry(IGameEntry? game, bool titled) : IGameEntry
{
    public const string Line = "first_frame_drawn";

    public void Start(Scene scene, BuildSettings settings)
    {
        game?.Start(scene, settings);
        scene.Add(new Node("FirstFrame")).AddComponent(new Watch(titled));
    }

    private sealed class Watch(bool titled) : Component
    {
        private bool _shown;
        private bool _told;

        protected override void Update()
        {
            if (_told)
                return;
            if (_shown)
            {
                _told = true;
                Console.WriteLine($"resident_mb_at_first_frame: {PerfWorker.ResidentBytes() / (1024.0 * 1024):0.0}");
                Console.WriteLine(Line);
                Console.Out.Flush();
                Platform.OS.Quit();
                return;
            }
            // This frame draws what is there now; the next one's update comes after its present.
            _shown = !titled || Title.HasInstance && Title.Instance!.Node.ActiveInHierarchy;
        }
    }
}
