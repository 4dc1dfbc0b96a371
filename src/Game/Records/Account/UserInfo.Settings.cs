namespace Vortane.QX;

public sealed partial class UserInfo
{
    public const string PushTopic = "common";

    /// <summary>Whether push notifications are wanted: on a loaded record it subscribes or unsubscribes the push topic; off also cancels the offline reminders.</summary>
    public bool IsPushOn
    {
        get => isPushOn;
        set
        {
            isPushOn = value;
            if (LoadStatus != 2)
                return;
            if (!value)
                VNRecord.CancelOfflineNotification();
            if (FirebaseMessageManager.HasInstance)
            {
                if (value)
                    FirebaseMessageManager.Instance!.Subscribe(PushTopic);
                else
                    FirebaseMessageManager.Instance!.Unsubscribe(PushTopic);
            }
        }
    }

    /// <summary>
    /// Stores a new login type and marks it with a whole-second time, even before the record is
    /// loaded, so a sign-in change is always uploaded.
    /// </summary>
    public void SetLoginType(int login)
    {
        if (login == loginType)
            return;
        loginType = login;
        UpdateInfo[LoginTypeColumn] = Timef.time.ToString(RecordTime.WholeSecondFormat, System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetPush(bool isOn)
    {
        IsPushOn = isOn;
        AddUpdateColumn(PushColumn);
    }

    /// <summary>Assigns the stored setting again so that the reminders follow it.</summary>
    public void ApplyPushSetting() => IsPushOn = isPushOn;

    public void SetReviewWrite(int write)
    {
        IsReviewWrite = write;
        AddUpdateColumn(ReviewColumn);
    }

    public void SetProfileUnitID(int unitID)
    {
        profileUnitID = unitID;
        AddUpdateColumn(ProfileColumn);
    }

    public void SetStartTime(DateTime time)
    {
        startTime = time;
        AddUpdateColumn(StartTimeColumn);
    }

    public void SetPlayTime(TimeSpan time)
    {
        playTime = time;
        AddUpdateColumn(PlayTimeColumn);
    }

    public void SetLastPlayTime(DateTime time)
    {
        LastPlayTime = time;
        AddUpdateColumn(LastPlayTimeColumn);
    }

    public void SetPlayCount(int count)
    {
        playCount = count;
        AddUpdateColumn(PlayCountColumn);
    }

    public void IncreasePlayCount() => SetPlayCount(playCount + 1);

    public void SetRecordYear(int year)
    {
        RecordYear = year;
        AddUpdateColumn(RecordYearColumn);
    }

    public void SetRecordMonth(int month)
    {
        RecordMonth = month;
        AddUpdateColumn(RecordMonthColumn);
    }

    public void SetRecordWeek(int week)
    {
        RecordWeek = week;
        AddUpdateColumn(RecordWeekColumn);
    }

    public void SetRecordDay(int day)
    {
        RecordDay = day;
        AddUpdateColumn(RecordDayColumn);
    }
}
