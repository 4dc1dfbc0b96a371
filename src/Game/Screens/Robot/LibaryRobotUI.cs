using Engine;

namespace Vortane.QX;

/// <summary>One pooled card of the robot library: a robot kind, marked while never obtained and while its first-obtain reward waits.</summary>
public sealed class LibaryRobotUI : Component
{
    public const string PoolName = "LibaryRobotUIPool";
    public const string TemplatePath = "UI/Parts/LibaryRobotUI";

    public RobotUI? robotUI;
    public SceneObject? acceptRewardObj;
    public SceneObject? notHaveObj;
    public UnitData? mUnit;

    /// <summary>A card from the pool under the parent showing the kind; none when the template is missing.</summary>
    public static LibaryRobotUI? Spawn(UnitData kind, Transform parent)
    {
        var pool = UIObjectPool.Ensure(PoolName, parent);
        if (UIObjectPool.Spawn(pool, TemplatePath, parent)?.GetComponent<LibaryRobotUI>() is not { } card)
            return null;
        card.ShowUI(kind);
        return card;
    }

    public void ShowUI(UnitData kind)
    {
        mUnit = kind;
        robotUI?.ShowUI([kind]);
        RefreshMarks();
    }

    public void HideUI() => UIObjectPool.Despawn(PoolName, SceneObject);

    public void Refresh()
    {
        if (mUnit is null)
            return;
        robotUI?.Refresh();
        RefreshMarks();
    }

    /// <summary>Opens the unit info popup on a preview robot of the kind at its maximum level.</summary>
    public void OnClickItem()
    {
        if (mUnit is not { } kind)
            return;
        UISound.Button();
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.UnitInfoPopup))
            return;
        var preview = new Robot(kind, kind.maxLevel, BattleCamp.Player);
        preview.SetLevel(preview.maxLevel);
        ShortcutWindows.Open(UIManager.UIWindowType.UnitInfoPopup, preview);
    }

    public void LongPress() => OnClickItem();

    private void RefreshMarks()
    {
        var inventory = VNRecord.robotRecord?.robotInv;
        notHaveObj?.SetActive(mUnit is not null && inventory?.IsUnlockRobot(mUnit) != true);
        acceptRewardObj?.SetActive(mUnit is not null && inventory?.IsCanAcceptUnlockReward(mUnit) == true);
    }
}
