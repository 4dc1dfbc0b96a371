namespace Vortane.QX;

/// <summary>
/// A stage enemy made from a unit row at a level, remembering the spawn entry that made it (for its
/// drops). The unit entity's stats, skills and saving belong to the units issue.
/// </summary>
public sealed class Enemy
{
    public Enemy(UnitData? data, int level, StageData.RespawnData? respawnData)
    {
        key = Guid.NewGuid().ToString();
        this.data = data;
        if (data is not null)
            dataID = data.id;
        this.level = level;
        this.respawnData = respawnData;
    }

    public string key { get; }

    public BattleCamp camp => BattleCamp.Enemy;

    public UnitData? data { get; }

    public int dataID { get; }

    public int level { get; }

    public StageData.RespawnData? respawnData { get; }
}
