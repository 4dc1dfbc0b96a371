/*
 * Records UI events for the input tests. The handlers are private and nothing in the class calls
 * them, so the engine has to find them by name; renaming one would silently stop its entries.
 * Tests compare the resulting strings exactly.
 */
using System.Numerics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

/// <summary>Writes every UI event its object receives into a shared list, as "name:Event".</summary>
public sealed class EventRecorder : Component
{
    public List<string> Events { get; set; } = [];

    private void OnHover(bool over) => Events.Add($"{Name}:Hover({over})");

    private void OnPress(bool pressed) => Events.Add($"{Name}:Press({pressed})");

    private void OnClick() => Events.Add($"{Name}:Click");

    private void OnDoubleClick() => Events.Add($"{Name}:DoubleClick");

    private void OnDragStart() => Events.Add($"{Name}:DragStart");

    private void OnDrag(Vector2 delta) => Events.Add($"{Name}:Drag");

    private void OnDragEnd() => Events.Add($"{Name}:DragEnd");

    private void OnDrop(SceneObject dragged) => Events.Add($"{Name}:Drop({dragged.Name})");

    private void OnScroll(float delta) => Events.Add($"{Name}:Scroll({delta})");

    /// <summary>
    /// Gives the widgets one common list, so the order of events between different widgets is kept,
    /// and returns it so that a caller can pass a new list inline.
    /// </summary>
    public static List<string> Attach(List<string> events, params UIWidget[] widgets)
    {
        foreach (var widget in widgets)
            widget.SceneObject.AddComponent<EventRecorder>().Events = events;
        return events;
    }
}
