namespace GlowTrail.Client.UI;

/// <summary>
/// A feature's gallery pictures: each window puts a class with this interface beside its template
/// and lists its samples there, with data a player would believe. The gallery finds every such class
/// and pictures every sample in every language; a window with a template and no sample is a mistake.
/// </summary>
public interface IWindowSamples
{
    IEnumerable<WindowSample> Samples();
}
