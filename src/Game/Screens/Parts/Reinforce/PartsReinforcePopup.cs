namespace Vortane.QX;

/// <summary>
/// The host of a part's reinforcement: window 230 holds the gauge screen, window 292 the core screen.
/// Both are opened with the part. While the core screen's automatic mode runs, the back key only cancels it.
/// </summary>
public sealed class PartsReinforcePopup : UIPopup, IGuideSelectWindow
{
    public PartsReinforceUI? reinforceUI;
    public CoreReinforceUI? coreReinforceUI;

    /// <summary>The guide waits for materials picked in the gauge screen.</summary>
    public bool HasSelection => reinforceUI is { selectList.Count: > 0 };

    public override void ShowUI(object[] datas)
    {
        UISound.Play("pop_up");
        SceneObject.SetActive(true);
        SetParam(datas);
        reinforceUI?.ShowUI(datas);
        coreReinforceUI?.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        reinforceUI?.Refresh();
        coreReinforceUI?.Refresh();
    }

    public override bool BackBtnAction()
    {
        if (coreReinforceUI is not { } core)
            return base.BackBtnAction();
        if (core.AutoReinforce)
        {
            core.OnClickAutoReinforceCancel();
            return true;
        }
        core.StopReinforceAction();
        return false;
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }
}
