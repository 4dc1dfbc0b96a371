/*
 * Lets the parent status panel choose the best parts, and shows an arrow when its robot has
 * something to gain; without a robot the arrow is hidden.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The best-parts button of a unit's status panel; its arrow shows while a free part would improve the robot.</summary>
public sealed class PartsAutoSelectBtn : UIParts
{
    public const string Sound = "equip_parts";

    public UnitStatusUI? parentUI;
    public UISprite? arrowSprite;

    public override void Refresh() =>
        arrowSprite?.SceneObject.SetActive(parentUI?.data is Robot robot && robot.HasEquipHighParts());

    public void OnClickBtn()
    {
        UISound.Play(Sound);
        // Counted per click, before the choice runs and whether or not any part changes.
        VNRecord.questRecord?.IncreaseBeginnerRecord(RecordType.parts_auto_equip, 0, 1);
        parentUI?.AutoSelectAllParts(true);
        if (parentUI?.data is Robot robot)
            Log.Info(nameof(PartsAutoSelectBtn), robot.name + " wears " + Worn(robot));
    }

    public void OnClickToggle()
    {
        UISound.Button();
        Refresh();
    }

    /// <summary>
    /// Lists part names in PartsOrder; a place with no part, or a nameless one, gives "-".
    /// </summary>
    private static string Worn(Robot robot) =>
        string.Join(", ", UnitStatusUI.PartsOrder.Select(type => robot.GetParts(type)?.name is { Length: > 0 } name ? name : "-"));
}
