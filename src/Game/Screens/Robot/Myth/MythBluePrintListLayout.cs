/*
 * Builds the blueprint carousel, the card it scrolls and the dot that marks a page. Build lays out
 * a clipped horizontal scroll view with a grid, centring and wrapping on one object, and hands
 * these to MythBluePrintListPopup together with hidden card and dot templates loaded by path. Card
 * puts a fixed touch area on its root and the artwork on a child face, which MythBluePrintListItem
 * scales and lifts on each update as the card nears the centre.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The blueprint carousel "UI/UIPopup/MythBluePrintListPopup", its card and its page dot.</summary>
public static class MythBluePrintListLayout
{
    public const string CardTemplate = "UI/Parts/MythBluePrintCard";
    public const string DotTemplate = "UI/Parts/MythBluePrintDot";
    public const int Width = 900;
    public const int Height = 500;
    /// <summary>
    /// One value serves the grid, the wrapping and the popup's cellWidth. With cards 128 wide it
    /// leaves 42 between neighbours at full scale.
    /// </summary>
    public const float CardSpacing = 170;
    public const int CardWidth = 128;
    public const int CardHeight = 176;
    public const float CarouselY = 70;
    public const int ClipWidth = 820;
    public const int ClipHeight = 250;

    public static SceneObject Build()
    {
        MythArt.Ensure();
        var layout = WindowLayout.Popup<MythBluePrintListPopup>("MythBluePrintListPopup", Width, Height, out var popup, out var content);
        RobotPopupParts.Title(layout, content, "MythBluePrintListTitle", 214);
        layout.CloseButton(content, Width, Height, popup.OnClickCloseBtn);
        // The cards divide their offset by this to get their scale, so it must equal the real
        // spacing. A card 85 from the centre gets 85 / 170 = 0.5, halfway between selected and
        // unselected.
        popup.cellWidth = CardSpacing;

        var view = RobotPopupParts.ClipView(layout, content, "Carousel", 0, CarouselY, ClipWidth, ClipHeight, 2);
        view.GetComponent<UIPanel>()!.ClipSoftness = new Vector2(40, 0);
        var scroll = view.GetComponent<UIScrollView>()!;
        scroll.Movement = Movement.Horizontal;
        // Pulling the content back inside the clip would work against the centring and wrapping
        // set up below.
        scroll.RestrictWithinPanel = false;
        scroll.DragEffect = DragEffect.Momentum;
        var back = layout.Sprite(view, "DragArea", UIArt.White, 0, 0, ClipWidth, ClipHeight, 1, SpriteType.Simple);
        // Invisible but still a hit target, so a drag that starts between two cards also scrolls
        // the view. At depth 1 it lies below the cards.
        back.Color = new Color(255, 255, 255, 0);
        back.IsHitTarget = true;
        back.SceneObject.AddComponent<UIDragScrollView>();
        var gridObject = layout.Add(view, "Grid", 0, -30);
        var grid = gridObject.AddComponent<UIGrid>();
        grid.CellWidth = CardSpacing;
        grid.CellHeight = ClipHeight;
        grid.Pivot = Pivot.Center;
        popup.grid = grid;
        // Both components act on the children of their own object, so they belong on the grid that
        // holds the cards.
        popup.centerOnChild = gridObject.AddComponent<UICenterOnChild>();
        popup.wrapContent = gridObject.AddComponent<UIWrapContent>();
        popup.wrapContent.ItemSize = CardSpacing;
        // May be null when the template cannot be loaded, hence the null check on hiding it. It
        // sits under content, not the grid, so it is never laid out as a card.
        popup.itemTemplate = Resources.Instantiate(CardTemplate, content.Transform);
        popup.itemTemplate?.SetActive(false);

        var dots = layout.Add(content, "PageMarks", 0, -78);
        var dotGrid = dots.AddComponent<UIGrid>();
        dotGrid.CellWidth = 24;
        dotGrid.CellHeight = 20;
        dotGrid.Pivot = Pivot.Center;
        popup.pageMarkGrid = dotGrid;
        popup.pageMarkTemplate = Resources.Instantiate(DotTemplate, content.Transform);
        popup.pageMarkTemplate?.SetActive(false);

        // Just outside the carousel's clip, clear of the cards at its edges.
        Arrow(layout, content, "LeftBtn", RobotArt.ArrowLeft, -(ClipWidth / 2f) - 22, CarouselY, popup.OnClickLeftBtn);
        // The centre is at 820 / 2 + 22 = 432. An arrow 42 wide then begins at 411, just past the
        // clip edge at 410.
        Arrow(layout, content, "RightBtn", RobotArt.ArrowRight, (ClipWidth / 2f) + 22, CarouselY, popup.OnClickRightBtn);
        popup.robotUI = RobotWidgetLayouts.Card(layout, content, "ResultCard", -150, -160, 6);
        popup.robotUI.SceneObject.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        layout.Button(content, "SelectBtn", UIText.Term("MythBluePrintSelectBtn"), 140, -160, 220, UIArt.ButtonMain, popup.OnClickSelectBtn);
        return layout.Root;
    }

    /// <summary>A card: a touch area that scrolls the carousel, and the face that grows at the centre.</summary>
    public static SceneObject Card()
    {
        MythArt.Ensure();
        var layout = new WindowLayout("MythBluePrintCard");
        var area = layout.Root.AddComponent<UIWidget>();
        area.SetDimensions(CardWidth, CardHeight + 20);
        area.Depth = 3;
        area.IsHitTarget = true;
        layout.Root.AddComponent<UIDragScrollView>();
        var item = layout.Root.AddComponent<MythBluePrintListItem>();
        layout.Root.AddComponent<UIButton>().OnClickHandlers.Add(item.OnClickItem);
        // Kept apart from the root so that scaling changes only the picture. The root's touch area
        // and the position used to measure the distance stay as they are.
        var face = layout.Add(layout.Root, "Face", 0, 0);
        item.cardParent = face.Transform;
        item.card = MythArt.Use(layout.Sprite(face, "Card", MythArt.DefaultCard, 0, -40, CardWidth, CardHeight, 4), MythArt.DefaultCard);
        // A child of the face like the card sprite, so it grows and rises with it.
        var mark = layout.Sprite(face, "Mark", UIArt.White, 0, -40, 54, 54, 5, SpriteType.Simple);
        RobotArt.Use(mark, RobotArt.PowerUp);
        mark.Color = new Color(255, 255, 255, 110);
        return layout.Root;
    }

    public static SceneObject Dot()
    {
        MythArt.Ensure();
        var layout = new WindowLayout("MythBluePrintDot");
        // Starts as an unlit dot, sized to match that sprite's 10 by 10.
        var dot = MythArt.Use(layout.Root.AddComponent<UISprite>(), MythArt.DotOff);
        dot.Type = SpriteType.Simple;
        dot.SetDimensions(10, 10);
        dot.Depth = 6;
        return layout.Root;
    }

    private static void Arrow(WindowLayout layout, SceneObject parent, string name, string sprite, float x, float y, Action onClick)
    {
        var arrow = RobotArt.Use(layout.Sprite(parent, name, sprite, x, y, 42, 56, 10, SpriteType.Simple), sprite);
        arrow.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(onClick);
    }
}
