using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The title screen: takes the app from launch to the sign-in (push and backend set-up, server status
/// and clock, version check, table download, records, store), each step shown by a text and a
/// percentage, then signs the player in and starts the game.
/// </summary>
public sealed partial class Title : UI_Singleton<Title>, UIScreen
{
    public enum TitleStep
    {
        Loading = 0,
        VersionCheck = 1,
        DownLoadAsset = 2,
        DataInit = 3,
        DataBackup = 4,
        LoginReady = 5,
        LoginTry = 6,
        LoginComplete = 7,
    }

    public const string TitleMusic = "bgm_title";

    /// <summary>The step reached; kept for the whole run, so a title opened again skips the steps passed.</summary>
    public static TitleStep currentStep { get; internal set; }

    public SceneObject? touchObj;
    public SceneObject? btnObj;
    public SceneObject? appleLoginBtn;
    public SceneObject? guestLogin;
    public UIGrid? btnGrid;
    public UILabel? verLabel;
    public UILabel? statusLabel;
    public UILabel? statusPercentLabel;
    public SceneObject? statusObj;

    private bool _isGameStarting;

    /// <summary>The percentage last shown.</summary>
    public int Percent { get; private set; }

    protected override void Start()
    {
        Engine.Log.Info("[Title] Title shown");
        StartupTrace.Step("title started");
        SendIVERequset();
        UIManager.Instance?.PushWindow(SceneObject);
        SoundManager.instance?.PlayBgm(TitleMusic, 1f, false);
        StartRoutine(_TitleSequence());
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (verLabel is not null)
            verLabel.Text = UIText.Format(Config.BASE_URL.Contains("test", StringComparison.Ordinal) ? "TEST VER.{0}" : "VER.{0}", Application.Version);
    }

    public bool BackBtnAction() => false;

    public bool CheckSameOpen(object[] datas) => true;

    private void SetPercent(int percent)
    {
        Percent = percent;
        if (statusPercentLabel is not null)
            statusPercentLabel.Text = UIText.Format("{0}%", percent);
    }

    private void SetStatus(TitleStep step)
    {
        if (statusLabel is not null)
            statusLabel.Text = UIText.Term(UIText.Format("TitleStep_{0}", (int)step));
    }

    internal static void ResetStep()
    {
        currentStep = TitleStep.Loading;
        firstStartTried = false;
    }
}
