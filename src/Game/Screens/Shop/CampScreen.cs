using Engine;

namespace Vortane.QX;

/// <summary>The shop's full screen: the camp with its fire and music, the product view and, far enough into the campaign, the way to the space shop.</summary>
public sealed class CampScreen : MainScreen
{
    public const string FireSound = "camp_fire_loop";
    public const string Music = "bgm_camp";

    /// <summary>The space shop opens once a stage past this one is cleared.</summary>
    public const int SpaceShopStage = 60191;

    public ProductListView? listView;
    public SceneObject? spaceShopBtn;
    public string m_prevBGM = "";

    private bool shown;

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
        ChildPanels.Detach(this);
        base.HideUI();
    }

    public override void Refresh()
    {
        base.Refresh();
        listView?.Refresh();
    }

    public void OnClickSpaceShopBtn()
    {
        UISound.Button();
        MainUI.Instance?.ChangeType(ScreenType.SpaceShop, []);
    }
}
