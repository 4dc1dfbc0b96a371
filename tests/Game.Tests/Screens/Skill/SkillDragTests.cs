/*
 * Drives the drag of a skill card with real pointer input: press, hold past a delay, move and
 * release. The constructor opens the skill list, and Press and Release feed the host's pointer at
 * the card's screen position. A card passes from waiting (isCheckDragStart) to dragging once the
 * hold is long enough, and only if it holds a skill. However the press ends, the card has to be
 * back at its starting place.
 */
using System.Numerics;
using Engine.Widgets;

namespace Game.Tests.Screens.Skills;

// A skill card of the skill list pressed, held and released by the pointer.
public sealed class SkillDragTests : BattleScreenFixture
{
    private readonly SkillListPopup popup;

    public SkillDragTests()
    {
        UI.SpawnUIScreen(UIManager.UIWindowType.SkillListPopup, true, []);
        Host.RunFor(0.5f);
        popup = UI.GetWindow<SkillListPopup>(UIManager.UIWindowType.SkillListPopup)!;
    }

    private SkillDragUI FirstCard => popup.SceneObject.GetComponentsInChildren<SkillDragUI>().First(d => d.SceneObject.ActiveInHierarchy);


    /// <summary>
    /// Projects the target with the camera that draws its layer, since pointer input is in screen
    /// pixels and not world units.
    /// </summary>
    private static Vector2 ScreenOf(SceneObject target)
    {
        var screen = UICamera.FindCameraForLayer(target.Layer)!.Camera.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The step after the pointer goes down lets the press register before the hold is counted.
    /// </summary>
    private void Press(SceneObject target, float hold)
    {
        var at = ScreenOf(target);
        Host.PointerMove(at);
        Host.PointerDown(at);
        Host.Step();
        Host.RunFor(hold);
    }

    private void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    [Fact]
    public void A_card_holding_a_skill_lifts_it_after_the_hold_and_lets_it_go_on_release()
    {
        var card = FirstCard;
        var home = card.Transform.LocalPosition;
        // List cells start without a skill, so one is put in to make the card draggable.
        card.SetInventoryItem(new Skill(SkillTable.GetData("skill_cleave")!, null));

        // After 0.05 s the card is still waiting; 0.15 s more carries it over the delay. The two
        // flags are never expected to be true together.
        Press(card.SceneObject, 0.05f);
        Assert.True(card.isCheckDragStart);
        Assert.False(card.IsDragging);
        Host.RunFor(0.15f);

        Assert.True(card.IsDragging);
        Assert.False(card.isCheckDragStart);
        // Without a move the card might still be at home, and the later check of its return would
        // prove nothing.
        Host.PointerMove(ScreenOf(card.SceneObject) + new Vector2(60, 0));
        Host.Step();
        Assert.NotEqual(home, card.Transform.LocalPosition);

        Release();

        Assert.False(card.IsDragging);
        Assert.False(card.IsPressed);
        Assert.Equal(home, card.Transform.LocalPosition);
    }

    [Fact]
    public void A_list_cell_without_a_skill_held_past_the_delay_starts_no_drag()
    {
        var card = FirstCard;
        Assert.Null(card.targetUnit);

        // Held longer than the 0.2 s that lifts a filled card, so only the missing skill can
        // explain that no drag starts.
        Press(card.SceneObject, 0.3f);

        Assert.False(card.IsDragging);
        Release();
        Assert.False(card.isCheckDragStart);
    }

    [Fact]
    public void A_press_ended_while_still_held_releases_its_drag()
    {
        var card = FirstCard;
        var home = card.Transform.LocalPosition;
        card.SetInventoryItem(new Skill(SkillTable.GetData("skill_cleave")!, null));
        Press(card.SceneObject, 0.2f);
        Host.PointerMove(ScreenOf(card.SceneObject) + new Vector2(0, 40));
        Host.Step();
        Assert.True(card.IsDragging);

        // Ends the press by a direct call while the pointer is still down, so the card has to
        // clean up without a release event.
        card.OnPressEnd();

        Assert.False(card.IsPressed);
        Assert.False(card.IsDragging);
        Assert.Equal(home, card.Transform.LocalPosition);
        // Lifts the pointer only after the checks, so that the release cannot be what ended the
        // drag.
        Release();
    }
}
