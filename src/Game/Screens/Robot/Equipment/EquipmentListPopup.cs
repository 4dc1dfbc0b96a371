namespace Vortane.QX;

/// <summary>A row of empty equipment icons, one per level from 1.</summary>
public sealed class EquipmentListPopup : UIPopup
{
    public readonly List<HeroItemIcon> itemIcons = [];

    public override void Refresh()
    {
        base.Refresh();
        for (var i = 0; i < itemIcons.Count; i++)
        {
            itemIcons[i].targetLevel = i + 1;
            itemIcons[i].ShowUI([]);
        }
    }

    public void OnClosePressed()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }
}
