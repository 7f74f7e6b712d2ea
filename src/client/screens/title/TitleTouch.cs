using GlowTrail.Engine;

namespace Quorval;

/// <summary>The title's touch area over the whole screen: a tap anywhere is the title's tap.</summary>
public sealed class TitleTouch : Component, IClickHandler
{
    public Title? title;

    public void OnClick() => title?.OnClickTitle();
}
