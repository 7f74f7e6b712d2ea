using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>The part of the trainee list popup that holds its list; it shows and hides as the part base does.</summary>
public sealed class TraineeSellListView : UIParts
{
}
