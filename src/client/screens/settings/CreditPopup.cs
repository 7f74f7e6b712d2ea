using GlowTrail.Client.UI.Windows;

namespace Quorval;

/// <summary>Who made the game and what it is made with; it has no behaviour of its own.</summary>
public sealed partial class CreditPopup : UIPopup
{
}
