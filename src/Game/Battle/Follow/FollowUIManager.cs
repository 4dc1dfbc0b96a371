using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Keeps the speech labels that follow units. Every call takes a fresh label, so one target can speak
/// twice; each label built later draws above the earlier ones.
/// </summary>
public sealed class FollowUIManager : FollowManager<FollowUIManager, HUDLabel>
{
    /// <summary>The parked labels, oldest first.</summary>
    public IReadOnlyList<HUDLabel> mLabelPool => mGaugePool;

    /// <summary>The labels in use.</summary>
    public IReadOnlyList<HUDLabel> mActiveLabelPool => mActiveGauges;
    /// <summary>The first idle label (built when none is idle and isCreate), registered as shown before it shows.</summary>
    public HUDLabel? ShowLabel(Transform target, bool isFlip, string message, float showTime, bool isCreate, Action? callback)
    {
        if (_GetHUDLabel(isCreate) is not { } label)
            return null;
        ActiveObject(label);
        label.ShowObject(target, isFlip, message, showTime, callback);
        return label;
    }

    public bool CheckTargetMessageActive(Transform target) => GetTargetActive(target) is not null;

    public void HideMessageForTarget(Transform target) => HideForTarget(target);

    public void HideAllLabel() => HideAll();

    /// <summary>A label built and parked.</summary>
    public HUDLabel _CreateHUDLabel() => _CreateGauge();

    /// <summary>The first idle label; a new one when none is idle and isCreate.</summary>
    public HUDLabel? _GetHUDLabel(bool isCreate) => _GetGauge(isCreate);

    /// <summary>Raises the new label above the idle ones: 2 depths for each.</summary>
    protected override void OnCreated(HUDLabel follower)
    {
        var raise = 2 * mGaugePool.Count;
        if (follower.messageBox is { } box)
            box.Depth += raise;
        if (follower.label is { } text)
            text.Depth += raise;
    }

    /// <summary>A light rounded box with dark text, above the unit's hit-point gauge.</summary>
    protected override HUDLabel BuildDefault()
    {
        var root = new SceneObject("HUDLabel", Transform) { Layer = SceneObject.Layer };
        var follower = root.AddComponent<HUDLabel>();
        var speech = new SceneObject("Speech", root.Transform) { Layer = root.Layer };
        speech.Transform.LocalPosition = new System.Numerics.Vector3(0, 22, 0);
        var box = HUDArt.Sprite(speech, "Box", HUDArt.MessageBox, 40, 24, 0);
        box.Type = SpriteType.Sliced;
        box.Transform.LocalPosition = HUDLabel.LabelOffset;
        var text = new SceneObject("Text", speech.Transform) { Layer = root.Layer }.AddComponent<UILabel>();
        text.FontSize = 16;
        text.Depth = 1;
        text.Color = new Color(30, 30, 40);
        follower.label = text;
        follower.messageBox = box;
        follower.xMargin = 16;
        follower.yMargin = 10;
        follower.minimumBoxSize = new System.Numerics.Vector2(40, 28);
        follower.widgets.Add(box);
        follower.widgets.Add(text);
        return follower;
    }
}
