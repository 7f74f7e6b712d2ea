/*
 * Tags each parsed JSON value, with true and false as separate kinds.
 */
namespace GlowTrail.Engine;

internal enum JsonKind
{
    Object,
    Array,
    String,
    Number,
    True,
    False,
    Null,
}
