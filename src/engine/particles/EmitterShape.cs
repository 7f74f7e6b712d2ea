namespace GlowTrail.Engine;

/// <summary>Where particles are born and which way they set off.</summary>
public enum EmitterShape : byte
{
    /// <summary>At the centre, in any direction.</summary>
    Point,

    /// <summary>Anywhere inside a circle of the shape radius, away from its centre.</summary>
    Circle,

    /// <summary>Along a base of twice the radius, up within the shape angle of the axis, fanning out.</summary>
    Cone,

    /// <summary>Anywhere inside a box of the shape size, straight up.</summary>
    Box,
}
