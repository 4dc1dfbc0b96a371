using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

/// <summary>
/// The damage each unit has dealt in the running battle: per robot of the player camp and per enemy
/// kind (one entry per unit key) of the enemy camp, with a total and a rank per camp. Saved only as
/// a column of the battle record.
/// </summary>
public sealed class DamageReport : BackendEntity
{
    public const string RecordKey = "DamageReport";

    public DamageReport()
    {
        key = RecordKey;
    }

    /// <summary>Raised after each change: with the attacker after a damage, with none after a reset.</summary>
    public event Action<Unit?>? OnChangeInfo;

    public Dictionary<Unit, long> damageDic { get; } = [];

    public long totalDamage { get; private set; }

    public Dictionary<Unit, long> enemyDamageDic { get; } = [];

    public long enemyTotalDamage { get; private set; }

    /// <summary>Adds a hit; the latest object of an enemy kind holds the kind's sum.</summary>
    public void AddDamage(BattleCamp camp, Unit attacker, long damage)
    {
        if (camp == BattleCamp.Enemy)
        {
            if (enemyDamageDic.ContainsKey(attacker))
            {
                enemyDamageDic[attacker] += damage;
            }
            else
            {
                var same = enemyDamageDic.Keys.FirstOrDefault(u => u.key == attacker.key);
                var sum = damage;
                if (same is not null)
                {
                    sum += enemyDamageDic[same];
                    enemyDamageDic.Remove(same);
                }
                enemyDamageDic[attacker] = sum;
            }
            enemyTotalDamage += damage;
        }
        else
        {
            damageDic[attacker] = damageDic.GetValueOrDefault(attacker) + damage;
            totalDamage += damage;
        }
        OnChangeInfo?.Invoke(attacker);
    }

    public long GetDamage(BattleCamp camp, Unit attacker) => camp == BattleCamp.Enemy
        ? enemyDamageDic.FirstOrDefault(p => p.Key.key == attacker.key).Value
        : damageDic.GetValueOrDefault(attacker);

    /// <summary>1 + the units of the camp with strictly more damage; equal damage shares a rank.</summary>
    public int GetRank(BattleCamp camp, Unit attacker)
    {
        var damage = GetDamage(camp, attacker);
        var table = camp == BattleCamp.Enemy ? enemyDamageDic : damageDic;
        return 1 + table.Count(p => p.Key.key != attacker.key && p.Value > damage);
    }

    public override void ResetData()
    {
        damageDic.Clear();
        enemyDamageDic.Clear();
        totalDamage = 0;
        enemyTotalDamage = 0;
        OnChangeInfo?.Invoke(null);
    }

    public override JsonObject ExportDataDic(bool isAll) => new()
    {
        ["damageInfoList"] = new JsonArray([.. damageDic.Select(p => (JsonNode)new JsonObject { ["key"] = p.Key.key, ["value"] = p.Value })]),
        ["totalDamage"] = totalDamage,
        ["enemyDamageInfoList"] = new JsonArray([.. enemyDamageDic.Select(p => (JsonNode)new JsonObject { ["unit"] = p.Key.ExportDataDic(true), ["value"] = p.Value })]),
        ["enemyTotalDamage"] = enemyTotalDamage,
    };

    /// <summary>Robots no longer held drop out; the enemy table is added to (the battle record resets first).</summary>
    public override bool ImportData(JsonNode? data)
    {
        if (data is not JsonObject)
            return false;
        damageDic.Clear();
        foreach (var entry in data.GetJSONList("damageInfoList"))
        {
            if (VNRecord.robotRecord?.robotInv.FindItem(entry.GetString("key")) is { } robot && !damageDic.ContainsKey(robot))
                damageDic[robot] = entry.GetLong("value");
        }
        totalDamage = data.GetLong("totalDamage");
        foreach (var entry in data.GetJSONList("enemyDamageInfoList"))
        {
            if (entry.GetJSONObject("unit") is not { } stored)
                continue;
            Unit? unit = (EntityJson.Pick(stored, "unitType", "utype") is { } type ? stored.GetInt(type) : 0) switch
            {
                (int)Unit.UnitType.Robot => new Robot(stored, BattleCamp.Player),
                (int)Unit.UnitType.Enemy => new Enemy(stored),
                _ => null,
            };
            if (unit is not null)
                enemyDamageDic[unit] = entry.GetLong("value");
        }
        enemyTotalDamage = data.GetLong("enemyTotalDamage");
        return true;
    }
}
