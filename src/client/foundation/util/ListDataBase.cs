/// <summary>The base of every object that a list shows: table rows, saved records, rewards, messages.</summary>
public class ListDataBase : Nullable
{
}
