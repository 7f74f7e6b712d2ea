using GlowTrail.Engine;

namespace Quorval;

// Components that name the machines and states a producer, a trainer and a trainee would run.
// None carries fields or behaviour yet: the figures are driven by their own animation loops, and
// these are where a machine for them would be attached.

/// <summary>Marks the producer's machine.</summary>
public sealed class CFSM_Producer : Component;

/// <summary>Marks a trainer's machine.</summary>
public sealed class CFSM_Trainer : Component;

/// <summary>Marks the producer's idle state.</summary>
public sealed class CState_Producer_Idle : Component;

/// <summary>Marks a trainee's action state.</summary>
public sealed class CState_Tarinee_Action : Component;

/// <summary>Marks a trainee's walking state.</summary>
public sealed class CState_Trainee_Walk : Component;

/// <summary>Marks a trainer's idle state.</summary>
public sealed class CState_Trainer_Idle : Component;
