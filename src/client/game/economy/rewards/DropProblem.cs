namespace GlowTrail.Client.Game.Economy;

/// <summary>A fault of one drop row, found before the game ships.</summary>
public readonly record struct DropProblem(int RowId, string Message);
