/*
 * Test components that receive routed input and write it to a list handed in by the test, so that
 * one log shows the order of events across several nodes. InputProbe hears pointer events but
 * takes no drags; DragProbe, added through InputProbe.Drags, takes them. Keeping the two apart
 * lets a test put the drag on a parent and see it travel up from a child.
 */
using System.Numerics;

namespace GlowTrail.Engine.Tests;

/// <summary>Writes every pointer event it hears into a shared log, as "node:event".</summary>
internal sealed class InputProbe(List<string> log) : Component,
    IHoverHandler, IPressHandler, IClickHandler, IDoubleClickHandler, ISelectHandler, IDropHandler, IDragOverHandler, IScrollHandler
{
    public void OnHover(bool isOver) => log.Add($"{Name}:hover {isOver}");
    public void OnPress(bool isPressed) => log.Add($"{Name}:press {isPressed}");
    public void OnClick() => log.Add($"{Name}:click");
    public void OnDoubleClick() => log.Add($"{Name}:double");
    public void OnSelect(bool selected) => log.Add($"{Name}:select {selected}");
    public void OnDrop(Node dragged) => log.Add($"{Name}:drop {dragged.Name}");
    public void OnDragOver(Node dragged) => log.Add($"{Name}:over {dragged.Name}");
    public void OnDragOut(Node dragged) => log.Add($"{Name}:out {dragged.Name}");
    public void OnScroll(float steps) => log.Add($"{Name}:scroll {steps}");

    /// <summary>Takes drags too, when asked; apart so that drags can pass over probes that do not.</summary>
    public static DragProbe Drags(Node node, List<string> log) => node.AddComponent(new DragProbe(log));
}

internal sealed class DragProbe(List<string> log) : Component, IDragStartHandler, IDragHandler, IDragEndHandler
{
    /// <summary>
    /// The sum of all deltas. They are added up and not logged, so a test can check the distance
    /// whatever number of steps the drag was split into.
    /// </summary>
    public Vector2 Total;

    public void OnDragStart() => log.Add($"{Name}:drag start");
    public void OnDrag(Vector2 delta) => Total += delta;
    public void OnDragEnd() => log.Add($"{Name}:drag end");
}
