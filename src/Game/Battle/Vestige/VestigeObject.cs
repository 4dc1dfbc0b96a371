using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// A vestige lying on the field: shows its picture, keeps its depth with its height, and when searched
/// pays the loot of its spawn row and its own row. Not a unit: no state machine, never a target.
/// </summary>
public sealed class VestigeObject : Component
{
    private Transform? m_cachedTransform;

    public Vestige? vestige { get; private set; }

    public StageData.RespawnData? respawnInfo { get; private set; }

    public SpriteRenderer? mainImg { get; set; }

    public Transform cachedTransform => m_cachedTransform ??= Transform;

    public bool isActive => SceneObject.ActiveSelf;

    /// <summary>Shows the vestige's "trace/{model}" picture at the position; a name that is no resource shows none.</summary>
    public void Show(Vestige shown, Vector3 position, StageData.RespawnData? spawn)
    {
        vestige = shown;
        respawnInfo = spawn;
        mainImg ??= GetComponent<SpriteRenderer>() ?? SceneObject.AddComponent<SpriteRenderer>();
        mainImg.Sprite = BattleResources.Load<Sprite>(shown.stageSprite);
        mainImg.Pivot = new Vector2(0.5f, 0);
        cachedTransform.Position = position;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Rolls the spawn row's and the vestige's drops; nothing in a duel or without a spawn row.</summary>
    public void DropItem()
    {
        if (VNRecord.battleRecord?.selectMode == StageType.PVP || respawnInfo is null || vestige is null)
            return;
        var results = new List<DropResult>();
        if (respawnInfo.dropInfo is { } spawnDrops)
            results.AddRange(spawnDrops.Drop());
        if (vestige.data?.dropInfo is { } ownDrops)
            results.AddRange(ownDrops.Drop());
        BattleLoot.Pay(results, new BattleLoot.LootSource(cachedTransform.Position, "vestige", vestige.ExportData(true), true));
    }

    protected override void Update()
    {
        var local = cachedTransform.LocalPosition;
        cachedTransform.LocalPosition = local with { Z = local.Y / 100 };
    }
}
