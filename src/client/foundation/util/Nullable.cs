/// <summary>The empty root of the game's plain data objects (list rows, touches, battle actions, targets).</summary>
public class Nullable
{
    public Nullable() { }
}
