namespace Vortane.QX;

/// <summary>
/// One wave of a running stage: the enemies that entered first, the vestige of a search wave, and how
/// many enemies the whole wave has; each death lets one more ordinary enemy enter until the count is met.
/// </summary>
public sealed class WaveInfo
{
    public WaveInfo(StageData stageData, WaveType waveType, int enemyCount, List<Enemy> appearEnemy, Vestige? appearVestige)
    {
        this.stageData = stageData;
        stageID = stageData.id;
        this.waveType = waveType;
        this.enemyCount = enemyCount;
        this.appearEnemy = appearEnemy;
        appearCount = appearEnemy.Count;
        this.appearVestige = appearVestige;
    }

    public StageData stageData { get; }

    public int stageID { get; }

    public WaveType waveType { get; private set; }

    /// <summary>Every enemy of the wave, including those still to enter.</summary>
    public int enemyCount { get; }

    /// <summary>How many enemies have entered so far.</summary>
    public int appearCount { get; private set; }

    public List<Enemy> appearEnemy { get; }

    public Vestige? appearVestige { get; }

    public bool isSuccess { get; set; }

    public bool isEnd { get; set; }

    public int remainEnemy => enemyCount - appearCount;

    public void SetWaveType(WaveType type) => waveType = type;

    /// <summary>Removes the dead enemy and, while the wave has more to send, draws and returns the next one.</summary>
    public Enemy? AppearEnemy(Enemy? dieEnemy)
    {
        if (dieEnemy is not null)
            appearEnemy.Remove(dieEnemy);
        if (appearCount >= enemyCount)
            return null;
        var next = stageData.GetRespawnEnemy();
        // A pick that finds no unit still uses up one place, or a wave with a bad row would never end.
        appearCount++;
        if (next is not null)
            appearEnemy.Add(next);
        return next;
    }
}
