using System.Numerics;
using Quorval;

namespace GlowTrail.Client.Game.Units;

/// <summary>The base of a unit driven by a state machine in the scene; showing it is the machine object's own.</summary>
public abstract class UnitObject : TObject
{
    public override void ShowObject(Vector3 position) => base.ShowObject(position);
}
