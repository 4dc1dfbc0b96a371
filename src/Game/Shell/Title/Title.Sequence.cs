/*
 * Runs the title from its first frame to the sign-in as one routine, _TitleSequence, which awaits
 * a sub-routine per step. Each step records itself in the static currentStep and moves the
 * percentage on, so a title opened again resumes from the step reached. Backend calls answer
 * through callbacks; NetworkStep, ServerStatusStep and WaitForRetry turn those answers into
 * something a routine can wait for. The order matters: the backend is set up before its status and
 * clock are asked, and the tables are loaded before _DataInit.
 */
using System.Collections;
using Engine;

namespace Vortane.QX;

// The loading steps of the title, each awaited before the next; a failed network step offers Retry or Exit.
public sealed partial class Title
{
    private IEnumerator _TitleSequence()
    {
        btnObj?.SetActive(false);
        touchObj?.SetActive(false);
        statusObj?.SetActive(true);
        yield return null;
        FirebaseMessageManager.Instance?.Init();
        // The pattern does not match null, so without a messaging manager the loop ends at once.
        while (FirebaseMessageManager.Instance is { initComplete: false })
            yield return null;
        LoginManager.Instance?.Init();
        // Each test lets a step run when currentStep has not gone beyond it, so an interrupted
        // step is run again. Reopened at DownLoadAsset (2), the title skips loading and the
        // version check (2 < 2 is false) and starts with the download (2 < 3).
        if (currentStep <= TitleStep.Loading)
            yield return _Loading();
        if (currentStep < TitleStep.DownLoadAsset)
            yield return _VersionCheck();
        if (currentStep < TitleStep.DataInit)
            yield return _DownLoadAsset();
        if (currentStep < TitleStep.DataBackup)
            yield return _DataInit();
        if (currentStep <= TitleStep.DataBackup)
            yield return _DataBackup();
        yield return LoginReady();
    }

    private IEnumerator _Loading()
    {
        currentStep = TitleStep.Loading;
        SetPercent(0);
        SetStatus(TitleStep.Loading);
        FirebaseMessageManager.Instance?.InitFirebaseMessage();
        yield return null;
        // Gives messaging one more second of real time, then goes on whether or not it is ready.
        if (FirebaseMessageManager.Instance is { initComplete: false })
            yield return new WaitForSecondsRealtime(1f);
        yield return NetworkStep(done => Backend.InitBackend(done));
        SetPercent(2);
        yield return ServerStatusStep();
        SetPercent(3);
        yield return NetworkStep(done => Backend.GetServerTime(done));
        SetPercent(5);
    }

    private IEnumerator _VersionCheck()
    {
        currentStep = TitleStep.VersionCheck;
        SetPercent(8);
        SetStatus(TitleStep.VersionCheck);
        var mayGoOn = true;
        yield return NetworkStep(done => VNWWW.instance.SendVersion((ok, info) =>
        {
            // The verdict must be stored before done is called, because done lets the waiting step
            // continue and read mayGoOn. A failed request leaves it untouched and goes to the
            // retry dialog.
            if (ok)
                mayGoOn = VersionRule.MayGoOn(Application.Version, info.androidNewVersion ?? "", info.androidEnableVersion ?? "");
            done(ok);
        }));
        if (!mayGoOn)
        {
            // The update popup only sends the player to the store and quits: this step never ends.
            UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.VersionCheckPopup, true);
            while (true)
                yield return null;
        }
        SetPercent(15);
    }

    private IEnumerator _DownLoadAsset()
    {
        currentStep = TitleStep.DownLoadAsset;
        SetPercent(20);
        SetStatus(TitleStep.DownLoadAsset);
        List<DownloadAssetInfo> files = [];
        yield return NetworkStep(done => VNWWW.instance.GetStatic((ok, list) =>
        {
            if (ok)
                files = list;
            done(ok);
        }));
        // One pass covers both the download and the reading of the tables, since either can fail;
        // only a successful LoadTable leaves the loop. The file list is fetched once and reused
        // for each retry.
        while (true)
        {
            var download = new AssetDownLoader(files, TableStorage.TableFolder, null, 0).DownloadAsset(this);
            // Maps the download onto 20 to 25 percent: half the bytes give 20 + floor(2.5) = 22.
            // An unknown or zero total counts as no progress, which avoids a division by zero.
            download.ProgressChanged += progress =>
                SetPercent(20 + (int)Math.Floor(5 * Math.Clamp(progress.TotalSize > 0 ? (double)progress.CompletedSize / progress.TotalSize : 0, 0, 1)));
            yield return download;
            if (download.Result)
            {
                var report = VNRecord.LoadTable();
                if (report.Success)
                    break;
                // The hub has deleted the table it could not read: Retry downloads it again.
                Log.e($"[Title] Table {report.TableName} did not load: {report.Error}");
            }
            else
            {
                Log.e($"[Title] Table download failed: {download.Error}");
            }
            yield return WaitForRetry();
        }
        SetPercent(25);
        yield return null;
    }

    private IEnumerator _DataInit()
    {
        currentStep = TitleStep.DataInit;
        SetPercent(45);
        SetStatus(TitleStep.DataInit);
        GameSystem.Instance?.DataInit();
        yield return null;
        if (BillingManager.Instance is { } billing)
            yield return billing.LoadStore(null);
        SetPercent(60);
    }

    /// <summary>
    /// Copies no data: it only shows the last percentages, with a frame after each so that they can
    /// be drawn.
    /// </summary>
    private IEnumerator _DataBackup()
    {
        currentStep = TitleStep.DataBackup;
        SetPercent(98);
        yield return null;
        SetPercent(100);
        yield return null;
    }

    /// <summary>
    /// Callers rely on the manager existing; the null-forgiving mark adds no check at run time.
    /// </summary>
    private static BackendManager Backend => BackendManager.Instance!;

    /// <summary>Sends a request until it succeeds; each failure offers Retry (send again) or Exit.</summary>
    private IEnumerator NetworkStep(Action<Action<bool>> send)
    {
        // waiting ends the step; request stays true while a call is under way and also while its
        // error dialog is open, so nothing is sent twice. Retry clears request and the next pass
        // sends again. It is set before send because the answer may come during the call itself,
        // and a success then costs no extra frame.
        var waiting = true;
        var request = false;
        while (waiting)
        {
            if (!request)
            {
                request = true;
                send(ok =>
                {
                    if (ok)
                        waiting = false;
                    else
                        ShowNetworkError(() => request = false);
                });
            }
            if (waiting)
                yield return null;
        }
    }

    private IEnumerator WaitForRetry()
    {
        var retry = false;
        ShowNetworkError(() => retry = true);
        while (!retry)
            yield return null;
    }

    /// <summary>In maintenance the only button quits: the step waits for good.</summary>
    private IEnumerator ServerStatusStep()
    {
        var waiting = true;
        // Asked once. Status 0 is the only answer that lets the title go on.
        Backend.GetServerStatus(status =>
        {
            if (status == 0)
                waiting = false;
            else
                ShowServerOff();
        });
        while (waiting)
            yield return null;
    }

    private static void ShowNetworkError(Action retry) =>
        UIManager.Instance?.SpawnWarningYesNoPopup("NetworkFail", "Retry_Btn", "Exit_Btn", retry, Application.Quit);

    private static void ShowServerOff() =>
        UIManager.Instance?.SpawnWarningOKPopup_NotCancel("ServerOff", "", Application.Quit);
}
