namespace Vortane.QX;

/// <summary>
/// The account record: level and experience, battery energy, the best team power and damage score
/// of the leaderboards, the sign-in kind, push and review settings, play records and the date of
/// the last rollover check.
/// </summary>
public sealed partial class UserInfo : BackendEntity, IStatusGetter
{
    public const string RecordKey = "UserInfo";
    public const string BoostKey = "HeroEnergyBoostInfo";
    public const int DefaultProfileUnit = 1002;

    private bool isPushOn = true;
    private float energy;

    public UserInfo()
    {
        key = RecordKey;
        startTime = Timef.time;
        LastPlayTime = Timef.time;
        boostInfo = new BoostInfo(BoostKey, GameConfig.batteryBoostTime, 0) { parentEntity = this };
        currentEnergy = GetStatus(StatusItem.batteryGauge);
        highTeamPower = 0;
        VNEvent.AccountLevel = () => level;
        VNEvent.AccountStartTime = () => startTime;
    }

    public event Action? OnChangeEnergy;

    public event Action? OnChangeNickName;

    public int loginType { get; set; } = -1;

    public int IsReviewWrite { get; set; }

    public int profileUnitID { get; set; } = DefaultProfileUnit;

    /// <summary>The device identifier found in the last imported data.</summary>
    public string ConnectDevice { get; set; } = "";

    public DateTime startTime { get; set; }

    public int playCount { get; set; }

    public TimeSpan playTime { get; set; }

    public DateTime LastPlayTime { get; set; }

    public int RecordYear { get; set; }

    public int RecordMonth { get; set; }

    public int RecordWeek { get; set; }

    public int RecordDay { get; set; }

    public BoostInfo boostInfo { get; set; }

    public int level { get; private set; } = 1;

    public long exp { get; private set; }

    public long highTeamPower { get; private set; }

    public long score_dps_1 { get; private set; }

    public float currentEnergy
    {
        get => energy;
        private set
        {
            energy = value;
            OnChangeEnergy?.Invoke();
        }
    }

    public UnitData? profileUnit => BODataTable.GetUnitData(profileUnitID);

    /// <summary>The nickname as the gateway holds it; the record stores none.</summary>
    public string nickName => BackendManager.myInfo.nickName;

    public void ChangeNickname() => OnChangeNickName?.Invoke();

    public override void ResetData()
    {
        base.ResetData();
        level = 1;
        exp = 0;
        boostInfo.ResetData();
        currentEnergy = GetStatus(StatusItem.batteryGauge);
        highTeamPower = 0;
        IsPushOn = true;
        IsReviewWrite = 0;
        startTime = Timef.time;
        LastPlayTime = Timef.time;
        playTime = TimeSpan.Zero;
        playCount = 0;
        RecordYear = RecordMonth = RecordWeek = RecordDay = 0;
        score_dps_1 = 0;
    }
}
