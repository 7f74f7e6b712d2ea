namespace GlowTrail.Client.Tests.UI.Effects;

/// <summary>
/// A small rig for the skeleton components: one bone that moves, animations of known lengths, and
/// an event. It names no pictures, so nothing is drawn.
/// </summary>
internal static class EffectRig
{
    public const string Source = """
        {
          "name": "effect-rig",
          "bones": [ { "name": "root" }, { "name": "spark", "parent": "root" } ],
          "slots": [ { "name": "spark", "bone": "spark" } ],
          "events": { "hit": { "int": 7 } },
          "animations": {
            "animation": { "bones": { "spark": { "translate": [ { "time": 0 }, { "time": 0.5, "y": 10 } ] } } },
            "ready": {
              "bones": { "spark": { "translate": [ { "time": 0 }, { "time": 0.6, "y": 20 } ] } },
              "events": [ { "time": 0.3, "name": "hit" } ]
            },
            "idle": { "bones": { "spark": { "rotate": [ { "time": 0 }, { "time": 0.5, "angle": 20 }, { "time": 1 } ] } } },
            "end": { "bones": { "spark": { "scale": [ { "time": 0 }, { "time": 0.3, "x": 0, "y": 0 } ] } } }
          }
        }
        """;
}
