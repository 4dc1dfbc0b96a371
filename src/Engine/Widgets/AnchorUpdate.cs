namespace Engine.Widgets;

public enum AnchorUpdate
{
    /// <summary>Anchors apply when the widget starts and when asked.</summary>
    OnStart,

    /// <summary>Anchors apply every frame.</summary>
    OnUpdate,
}
