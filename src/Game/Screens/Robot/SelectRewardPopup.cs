/*
 * Shows the rewards of a choice box in a fixed set of reward views and keeps the index of the
 * tapped one. ShowUI takes the data and clears the choice, a tap stores the index and redraws, and
 * confirm passes that index to the callback. The caller supplies the callback separately through
 * SetResultCallback.
 */
using Engine;

namespace Vortane.QX;

/// <summary>
/// Choose one reward of a choice box: a tap marks a reward, confirm hands its index to the result
/// callback once and closes.
/// </summary>
public sealed class SelectRewardPopup : UIPopup
{
    public SelectRewardData? selectRewardData;
    public readonly List<RewardUI> rewardUIs = [];
    public int selectIndex = -1;
    public SceneObject? selectMark;
    public SceneObject? confirmBtn;
    public Engine.Widgets.UIGrid? rewardGrid;

    private Action<int>? resultCallback;

    public override void ShowUI(object[] datas)
    {
        // An empty call clears the data, while a first argument of another type leaves the
        // previous data in place.
        if (datas.Length == 0)
            selectRewardData = null;
        else if (datas[0] is SelectRewardData data)
            selectRewardData = data;
        UISound.Play("pop_up");
        selectIndex = -1;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (selectRewardData is not { } data)
            return;
        for (var i = 0; i < rewardUIs.Count; i++)
        {
            // Views beyond the data are hidden: with five views and three rewards, views 3 and 4
            // go.
            if (i < data.rewardData.Count)
                rewardUIs[i].ShowUI([data.rewardData[i]]);
            else
                rewardUIs[i].HideUI();
        }
        // The grid is laid out first because the mark below copies the chosen view's position.
        rewardGrid?.Reposition();
        if (selectMark is null)
            return;
        var chosen = selectIndex >= 0 && selectIndex < rewardUIs.Count;
        selectMark.SetActive(chosen);
        if (chosen)
            selectMark.Transform.LocalPosition = rewardUIs[selectIndex].Transform.LocalPosition;
    }

    public void SetResultCallback(Action<int>? callback) => resultCallback = callback;

    public void OnClickRewardUI(RewardUI view)
    {
        if (selectRewardData is null)
            return;
        // A view outside the list gives -1, which hides the mark and makes confirm do nothing.
        selectIndex = rewardUIs.IndexOf(view);
        UISound.Button();
        Refresh();
    }

    /// <summary>Hands the choice on once: a second confirm while the window closes pays nothing more.</summary>
    public void OnClickConfirm()
    {
        if (selectRewardData is null || selectIndex < 0 || resultCallback is not { } result)
            return;
        UISound.Button();
        resultCallback = null;
        result(selectIndex);
        HideUI();
    }

    public void OnClickCloseBtn()
    {
        UISound.Button();
        HideUI();
    }
}
