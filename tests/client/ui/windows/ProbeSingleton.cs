using GlowTrail.Client.UI.Windows;

namespace GlowTrail.Client.Tests.UI.Windows;

/// <summary>A screen singleton that nothing places in the scene.</summary>
public sealed class ProbeSingleton : UI_Singleton<ProbeSingleton>
{
}
