using System.Collections;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane;

/// <summary>
/// Forwards the widget kit's touch events of its object to lists of handlers, with a long press
/// (after <see cref="longPressTime"/>, repeated every <see cref="repeatTime"/> when above 0). While
/// the handlers of any wrapper run, every wrapper ignores events, so a handler cannot re-enter one.
/// Presses, clicks, hovers and selections need the object's touch area switched on; drags do not.
/// </summary>
public sealed class UIEventTriggerWrapper : Component
{
    public static UIEventTriggerWrapper? current { get; private set; }

    internal static void Reset() => current = null;

    public float longPressTime = 0.7f;
    public float repeatTime = -1f;
    public readonly List<Action> onHoverOver = [];
    public readonly List<Action> onHoverOut = [];
    public readonly List<Action> onPress = [];
    public readonly List<Action> onRelease = [];
    public readonly List<Action> onSelect = [];
    public readonly List<Action> onDeselect = [];
    public readonly List<Action> onClick = [];
    public readonly List<Action> onDoubleClick = [];
    public readonly List<Action> onDragStart = [];
    public readonly List<Action> onDragEnd = [];
    public readonly List<Action> onDragOver = [];
    public readonly List<Action> onDragOut = [];
    public readonly List<Action> onDrag = [];
    public readonly List<Action> onLongPress = [];
    private Routine? longPress;

    /// <summary>The object's touch area is switched on: its widget takes touches, or its box collider is enabled.</summary>
    public bool isEnableTrigger =>
        GetComponent<UIWidget>() is { } widget ? widget.IsHitTarget && widget.IsActiveAndEnabled
        : GetComponent<BoxCollider2D>() is { } box && box.IsActiveAndEnabled;

    public void LongPressCheck()
    {
        StopLongPressCheck();
        longPress = StartRoutine(LongPress());
    }

    public void StopLongPressCheck()
    {
        StopRoutine(longPress);
        longPress = null;
    }

    private void OnHover(bool over) => Forward(over ? onHoverOver : onHoverOut, checkTrigger: true);

    private void OnPress(bool pressed)
    {
        if (current is not null || !isEnableTrigger)
            return;
        if (pressed)
            LongPressCheck();
        else
            StopLongPressCheck();
        Forward(pressed ? onPress : onRelease, checkTrigger: true);
    }

    private void OnSelect(bool selected) => Forward(selected ? onSelect : onDeselect, checkTrigger: true);

    private void OnClick() => Forward(onClick, checkTrigger: true);

    private void OnDoubleClick() => Forward(onDoubleClick, checkTrigger: true);

    private void OnDragOver(SceneObject dragged) => Forward(onDragOver, checkTrigger: true);

    private void OnDragOut(SceneObject dragged) => Forward(onDragOut, checkTrigger: true);

    private void OnDragStart() => Forward(onDragStart, checkTrigger: false);

    private void OnDragEnd() => Forward(onDragEnd, checkTrigger: false);

    private void OnDrag(Vector2 delta) => Forward(onDrag, checkTrigger: false);

    private IEnumerator LongPress()
    {
        yield return new WaitForSeconds(longPressTime);
        Forward(onLongPress, checkTrigger: false);
        while (repeatTime > 0)
        {
            yield return new WaitForSeconds(repeatTime);
            Forward(onLongPress, checkTrigger: false);
        }
    }

    private void Forward(List<Action> handlers, bool checkTrigger)
    {
        if (current is not null || (checkTrigger && !isEnableTrigger))
            return;
        current = this;
        try
        {
            foreach (var handler in handlers.ToArray())
                handler();
        }
        finally
        {
            current = null;
        }
    }
}
