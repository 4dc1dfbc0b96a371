using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>One blueprint card of the carousel: its face grows and rises as it nears the view's centre.</summary>
public sealed class MythBluePrintListItem : Component
{
    public UISprite? card;
    public Transform? cardParent;
    public float pos;
    public float dist;
    public Vector3 offset;

    private MythBluePrintListPopup? mParentPopup;
    private UIPanel? mPanel;

    public MythBluePrintListPopup? parentPopup => mParentPopup ??= GetComponentInParent<MythBluePrintListPopup>();

    public UIPanel? Panel => mPanel ??= GetComponentInParent<UIPanel>();

    public MythBlueprintData? bluePrintData { get; private set; }

    public void ShowUI(MythBlueprintData data)
    {
        bluePrintData = data;
        Refresh();
    }

    public void Refresh()
    {
        if (card is not null)
            MythArt.Use(card, MythArt.CardOr(bluePrintData?.card));
    }

    /// <summary>Sizes and lifts the face by its distance from the view's centre, in cells (at most one).</summary>
    public void UpdateScale()
    {
        if (Panel is not { } panel || cardParent is null || parentPopup is not { } popup)
            return;
        offset = panel.Transform.InverseTransformPoint(Transform.Position);
        pos = offset.X - panel.ClipOffset.X;
        dist = popup.cellWidth <= 0 ? 1f : Math.Clamp(MathF.Abs(pos) / popup.cellWidth, 0f, 1f);
        cardParent.LocalScale = (popup.selectScale * (1 - dist)) + (popup.deSelectScale * dist);
        var lifted = (popup.selectPos * (1 - dist)) + (popup.deSelectPos * dist);
        cardParent.LocalPosition = new Vector3(lifted.X, lifted.Y, dist);
    }

    public void OnClickItem() => parentPopup?.OnClickItem(this);

    protected override void Update() => UpdateScale();
}
