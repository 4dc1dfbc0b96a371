using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// The vestige standing on the field during a search wave. Its drop rolls the vestige row's loot:
/// paid at once in normal and wormhole stages, collected by the running stage in the others.
/// </summary>
public sealed class VestigeObject : Component
{
    public Vestige? vestige { get; private set; }

    public StageData.RespawnData? respawnInfo { get; private set; }

    public bool isActive => SceneObject.ActiveSelf && vestige is not null;

    public void Show(Vestige shown, Vector3 position, StageData.RespawnData? respawnData)
    {
        vestige = shown;
        respawnInfo = respawnData;
        Transform.Position = position;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        vestige = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Rolls and delivers the vestige's loot; nothing without a shown vestige or in PVP.</summary>
    public void DropItem()
    {
        if (vestige?.data?.dropInfo is not { } loot || VNRecord.battleRecord is not { selectMode: not StageType.PVP } record)
            return;
        var paysNow = record.selectMode is StageType.Normal or StageType.Wormhole;
        foreach (var drop in loot.Drop())
        {
            if (!paysNow)
            {
                record.AddDropItem(drop);
                continue;
            }
            if (drop.AddIventory(null) is Item item)
            {
                record.AcquiredItem(item);
                VNRecord.dropPartsRecord?.AddDropPartsInfo(item, item is PartsItem part && (VNRecord.itemRecord?.partsInv.AutoSell(part) ?? false));
            }
            else
            {
                record.IncreaseDropWealth(drop.dropType, drop.dropCount);
            }
        }
    }
}
