using System.Collections;
using Engine;

namespace Vortane.QX;

/// <summary>
/// The shop's full screen: the camp with its fire and music, the product view and, far enough into the
/// campaign, the way to the space shop. While it is shown it looks for late store payments every
/// <see cref="LatePaymentSeconds"/>, so one approved meanwhile arrives here.
/// </summary>
public sealed class CampScreen : MainScreen
{
    public const string FireSound = "camp_fire_loop";
    public const string Music = "bgm_camp";

    /// <summary>The space shop opens once a stage past this one is cleared.</summary>
    public const int SpaceShopStage = 60191;

    public const float LatePaymentSeconds = 5f;

    public ProductListView? listView;
    public SceneObject? spaceShopBtn;
    public string m_prevBGM = "";

    private bool shown;
    private Routine? latePayments;

    public CampScreen()
    {
        screenType = ScreenType.Shop;
    }

    public static bool IsSpaceShopOpen => (VNRecord.battleRecord?.lastClearStage ?? 0) > SpaceShopStage;

    public override void ShowUI(object[] param)
    {
        // A second show while shown must not take the camp's own music for the one to give back.
        var fromHidden = !shown;
        shown = true;
        if (SoundManager.instance is { } sound)
        {
            sound.PlaySound(FireSound, true, 0.3f);
            if (fromHidden)
                m_prevBGM = sound.GetPreBgmName();
            sound.PlayBgm(Music, 1f, false);
        }
        ChildPanels.Attach(this);
        base.ShowUI([]);
        spaceShopBtn?.SetActive(IsSpaceShopOpen);
        listView?.ShowUI(param);
        if (latePayments is null || latePayments.IsDone)
            latePayments = StartRoutine(LatePayments());
        Engine.Log.Info($"[CampScreen] Shown, group {listView?.filterType}");
    }

    public override void HideUI()
    {
        if (SoundManager.HasInstance)
        {
            SoundManager.instance!.StopSound(FireSound);
            if (m_prevBGM.Length > 0)
                SoundManager.instance.PlayBgm(m_prevBGM, 1f, false);
        }
        m_prevBGM = "";
        shown = false;
        if (latePayments is not null)
            StopRoutine(latePayments);
        latePayments = null;
        ChildPanels.Detach(this);
        base.HideUI();
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.Refresh();
    }

    private static IEnumerator LatePayments()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(LatePaymentSeconds);
            ProductData.CheckLatePayments();
        }
    }

    public void OnClickSpaceShopBtn()
    {
        UISound.Button();
        MainUI.Instance?.ChangeType(ScreenType.SpaceShop, []);
    }
}
