using Quorval.Battle;
namespace GlowTrail.Client.Game.Status;

/// <summary>The written names of the status items, built once so that lookups allocate nothing.</summary>
public static class StatusNames
{
    private static readonly string[] s_names = Enum.GetNames<StatusItem>();

    /// <summary>Every item in declaration order, the end marker included.</summary>
    public static readonly StatusItem[] All = Enum.GetValues<StatusItem>();

    public static string Of(StatusItem item) =>
        (uint)item < (uint)s_names.Length ? s_names[(int)item] : item.ToString();
}
