using GlowTrail.Engine;

namespace Quorval;

/// <summary>
/// The looks of the pooled effects, each a template registered under "effect/{key}". Sizes are
/// interface units, times seconds. Particle effects are built here; skeleton effects play the rigs
/// of content/skeletons/effects, whose pictures are in content/art/effects.
/// </summary>
public static partial class EffectTemplates
{
    public const string CashBoom = "cash_boom";
    public const string Double = "double";
    public const string CashUp = "cash_up_re";
    public const string Touch = "touch";
    public const string BoosterScene = "booster_scene";
    public const string BuildingUpgrade = "building_upgrade";
    public const string TrainerRecruit = "trainer_recruit";
    public const string StampFired = "stamp_fired";
    public const string StampDeploy = "stamp_deploy";
    public const string Firecracker = "Firecracker";
    public const string Heal = "effect_heal";

    /// <summary>The folder of the effects' rigs.</summary>
    public const string RigFolder = "skeletons/effects/";

    /// <summary>Every effect key the game shows, in the order of the table of effects.</summary>
    public static readonly string[] Keys =
        [CashBoom, Double, CashUp, Touch, BoosterScene, BuildingUpgrade, TrainerRecruit, StampFired, StampDeploy, Firecracker, Heal];

    public static void RegisterAll()
    {
        Register(CashBoom, BuildCashBoom);
        Register(Double, () => SkeletonEffectNode(Double));
        Register(CashUp, BuildCashUp);
        Register(Touch, () => SkeletonEffectNode(Touch));
        Register(BoosterScene, () => SkeletonEffectNode(BoosterScene));
        Register(BuildingUpgrade, () => SkeletonEffectNode(BuildingUpgrade));
        Register(TrainerRecruit, BuildTrainerRecruit);
        Register(StampFired, () => SkeletonEffectNode(StampFired));
        Register(StampDeploy, () => SkeletonEffectNode(StampDeploy));
        Register(Firecracker, BuildFirecracker);
        Register(Heal, BuildHeal);
    }

    private static void Register(string key, Func<Node> build) => Templates.Register(EffectObject.TemplateFolder + key, build);

    /// <summary>
    /// A skeleton effect of the rig named like its key. Effects do not blend between animations: each
    /// show starts clean from the first pose. Without the rig, the template has nothing to show.
    /// </summary>
    private static Node SkeletonEffectNode(string key)
    {
        var node = new Node(key);
        if (PackagedResources.Skeleton(RigFolder + key) is not { } rig)
        {
            Logger.Warning($"The effect \"{key}\" has no rig at {RigFolder}{key}.");
            return node;
        }
        var skeleton = SkeletonAnimation.AddTo(node, rig);
        skeleton.AnimationState.DefaultMix = 0;
        node.AddComponent(new SkeletonEffect { skeleton = skeleton });
        return node;
    }
}
