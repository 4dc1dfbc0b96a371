using System.Collections;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Vortane.QX;

/// <summary>
/// Mythic creation: three fully extended robots of the kinds a myth blueprint names, and its price,
/// become the blueprint's mythic robot. The blueprint comes from the carousel or the arrows, the
/// materials from the robot select popup; the machines run, the screen flashes white and the reveal
/// shows the new robot. UI input is off while the machines run and always comes back: when the
/// fade clears, when it is refused, after a time-out, and when the screen goes away.
/// </summary>
public sealed class MythCreateScreen : MainScreen
{
    public const string TitleSound = "tutle_mythic_mecha";
    public const string MachineSound = "skill_machine_effect";
    public const string IdleAnimation = "idle";
    public const string ActionAnimation = "action";
    public const float ActionSeconds = 1.5f;
    public const float FadeSeconds = 0.3f;
    /// <summary>Time past the machines' clip and the fade after which an animation is ended without its callbacks.</summary>
    public const float GraceSeconds = 1f;
    public const float NeedIconAlpha = 0.4f;

    public readonly List<SkeletonAnimation> makeMachine = [];
    public SceneObject? backPanel;
    public SceneObject? mythic_lab_effect;
    public RobotModel? mainModel;
    public RobotUI? robotUI;
    public readonly List<UILabel> materialSelectTextList = [];
    public readonly List<RobotUI> materialRobotUIList = [];
    public PriceUI? spendWealthUI;
    public UIButton? makeBtn;

    private readonly Robot?[] mSelectMaterialList = new Robot?[RobotRecord.MYTH_CREATE_MATERIAL_COUNT];
    private int makeSerial;

    /// <summary>Never set: the screen does not report itself busy, so the main UI may switch away.</summary>
    public bool making { get; private set; }

    public Routine? makeAction { get; private set; }

    public int selectIndex { get; private set; }

    public IReadOnlyList<Robot?> selectMaterialList => mSelectMaterialList;

    public MythBlueprintData? selectBluePrint => MythBlueprintTable.Find(selectIndex);

    /// <summary>Whether the chosen blueprint's materials are in place and its price can be paid.</summary>
    public bool CanMake => selectBluePrint is { } blueprint
        && blueprint.CheckMeterials(mSelectMaterialList)
        && VNRecord.wealth?.CheckWealth(blueprint.GetSpendInfo()) == true;

    public override void ShowUI(object[] param)
    {
        UISound.Play(TitleSound);
        base.ShowUI(param);
        Refresh();
        OpenList();
        Engine.Log.Info($"[MythCreate] Shown on blueprint {selectIndex} of {MythBlueprintTable.datas.Count}");
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshBluePrint();
    }

    public override bool IsProcress() => making;

    /// <summary>The back key opens the carousel, and is taken only when it did.</summary>
    public override bool BackBtnAction() => OpenList();

    public void SelectIndex(int index)
    {
        var count = MythBlueprintTable.datas.Count;
        if (index < 0)
            index = count - 1;
        else if (index >= count)
            index = 0;
        if (index == selectIndex)
            return;
        selectIndex = index;
        ClearMaterials();
        RefreshBluePrint();
    }

    public void SelectMaterial(int index, Robot? robot)
    {
        if (index < 0 || index >= mSelectMaterialList.Length)
            return;
        mSelectMaterialList[index] = robot;
        if (selectBluePrint is { } blueprint)
            DrawMaterial(blueprint, index);
        RefreshMakeBtn();
    }

    /// <summary>Runs the machines for a robot already made; false without a blueprint or while one runs.</summary>
    public bool StartMakeRobot(Robot result)
    {
        if (selectBluePrint is null || makeAction is not null)
            return false;
        var serial = ++makeSerial;
        var routine = StartRoutine(MakeAnimation(result, serial));
        if (serial == makeSerial && !routine.IsDone)
            makeAction = routine;
        return true;
    }

    /// <summary>Ends the running animation: machines idle, panels back, slots empty, input on.</summary>
    public void StopOpenAction()
    {
        if (makeAction is not { } running)
            return;
        makeAction = null;
        StopRoutine(running);
        EndAnimation();
    }

    public void OnClickListBtn()
    {
        UISound.Button();
        OpenList();
    }

    public void OnClickLeftBtn()
    {
        UISound.Play("equip");
        SelectIndex(selectIndex - 1);
    }

    public void OnClickRightBtn()
    {
        UISound.Play("equip");
        SelectIndex(selectIndex + 1);
    }

    public void OnClickMaterial_1() => OnClickMaterial(0);

    public void OnClickMaterial_2() => OnClickMaterial(1);

    public void OnClickMaterial_3() => OnClickMaterial(2);

    public void OnClickMakeBtn()
    {
        if (selectBluePrint is not { } blueprint || makeAction is not null)
            return;
        if (mSelectMaterialList.Any(r => r is not null && (r.level > 1 || r.extend > 0)))
        {
            UISound.Fail();
            UIManager.Instance?.SpawnWarningYesNoPopup(UIText.Term("WarnningMythText_1"), UIText.Term("Btn_Yes"), UIText.Term("Btn_No"), () => Create(blueprint), null);
            return;
        }
        Create(blueprint);
    }

    protected override void OnDisable()
    {
        // Input never stays off behind a screen that is gone.
        StopOpenAction();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        StopOpenAction();
        base.OnDestroy();
    }

    /// <summary>Opens the carousel on the chosen blueprint unless it is open; true when it opened.</summary>
    private bool OpenList()
    {
        if (UIManager.Instance is not { } ui || ui.ContainsWindow(W.MythBluePrintListPopup))
            return false;
        return ui.SpawnUIScreen(W.MythBluePrintListPopup, true, [selectIndex, this]) is not null;
    }

    private void OnClickMaterial(int index)
    {
        if (UIManager.Instance is not { } ui || ui.ContainsWindow(W.RobotSelectPopup) || selectBluePrint?.GetMaterial(index) is not { } material)
            return;
        UISound.Button();
        var inSlot = mSelectMaterialList[index];
        var popup = ui.SpawnUIScreen(W.RobotSelectPopup, true, [RobotSelectPopup.SelectType.MythCreate, inSlot!, material.id, mSelectMaterialList.ToArray()])
            ?.GetComponent<RobotSelectPopup>();
        popup?.SetSelectAction(robot =>
        {
            SelectMaterial(index, ReferenceEquals(robot, mSelectMaterialList[index]) ? null : robot);
            Refresh();
        });
    }

    private void Create(MythBlueprintData blueprint)
    {
        var materials = mSelectMaterialList.ToArray();
        TokenCheck.Run(() =>
        {
            var robot = VNRecord.robotRecord?.MythCreateRobot(blueprint, materials);
            if (robot is null)
            {
                UISound.Fail();
                Engine.Log.Info("[MythCreate] Creation refused");
                return;
            }
            UISound.Button();
            Engine.Log.Info($"[MythCreate] Created {robot.name}, {VNRecord.robotRecord!.robotInv.hasRobotCount} robots held");
            StartMakeRobot(robot);
        });
    }

    private void RefreshBluePrint()
    {
        if (selectBluePrint is not { } blueprint)
            return;
        var result = blueprint.GetResult();
        mainModel?.Show(result);
        robotUI?.ShowUI(result is null ? [] : [result]);
        for (var i = 0; i < mSelectMaterialList.Length; i++)
            DrawMaterial(blueprint, i);
        RefreshMakeBtn();
        var price = blueprint.GetSpendInfo();
        spendWealthUI?.ShowUI([price, VNRecord.wealth?.GetWealth(price.wealthType) ?? 0L]);
    }

    private void DrawMaterial(MythBlueprintData blueprint, int index)
    {
        var card = index < materialRobotUIList.Count ? materialRobotUIList[index] : null;
        var text = index < materialSelectTextList.Count ? materialSelectTextList[index] : null;
        var chosen = mSelectMaterialList[index];
        if (chosen is not null)
        {
            card?.ShowUI([chosen]);
            card?.SetIconAlpha(1f);
        }
        else
        {
            var material = blueprint.GetMaterial(index);
            card?.ShowUI(material is null ? [] : [material]);
            card?.SetIconAlpha(NeedIconAlpha);
        }
        if (text is not null)
            text.Text = UIText.Term(chosen is not null ? "Material_Complete_Text" : "Material_Need_Text");
    }

    private void RefreshMakeBtn()
    {
        if (makeBtn is not null)
            makeBtn.IsEnabled = CanMake;
    }

    private void ClearMaterials() => Array.Clear(mSelectMaterialList);

    private IEnumerator MakeAnimation(Robot result, int serial)
    {
        UIManager.Instance?.CloseAllPopup();
        SetInput(false);
        backPanel?.SetActive(true);
        mythic_lab_effect?.SetActive(false);
        UISound.Play(MachineSound);
        var clip = ActionSeconds;
        foreach (var machine in makeMachine.Where(m => m is { IsValid: true }))
        {
            machine.AnimationState.SetAnimation(0, ActionAnimation, false);
            clip = MathF.Max(clip, machine.SkeletonData?.FindAnimation(ActionAnimation)?.Duration ?? 0f);
        }
        Engine.Log.Info("[MythCreate] Machines running, input off");
        // Real time bounds the whole animation: a paused clock or a fade that never ends cannot hold input off.
        var began = Time.RealtimeSinceStartup;
        var deadline = clip + (FadeSeconds * 2) + GraceSeconds;
        for (var waited = 0f; waited < ActionSeconds && Time.RealtimeSinceStartup - began < deadline; waited += Time.DeltaTime)
            yield return null;

        var revealed = false;
        var cleared = false;
        void Reveal()
        {
            if (revealed || serial != makeSerial || makeAction is null)
                return;
            revealed = true;
            UIManager.Instance?.SpawnUIScreen(W.MakeResultPopup, true, [new List<Robot> { result }]);
        }
        var faded = UIManager.Instance?.FadeInOutScreen(Color.White, FadeSeconds, Reveal, () => cleared = true) == true;
        if (!faded)
        {
            Engine.Log.Info("[MythCreate] White fade refused: revealing at once");
            Reveal();
            cleared = true;
        }
        while (!cleared && Time.RealtimeSinceStartup - began < deadline)
            yield return null;
        if (!cleared)
        {
            Engine.Log.Warning("[MythCreate] The white fade did not end: ending the animation");
            Reveal();
        }
        if (makeAction is not null)
        {
            makeAction = null;
            EndAnimation();
        }
    }

    private void EndAnimation()
    {
        foreach (var machine in makeMachine.Where(m => m is { IsValid: true }))
            machine.AnimationState.SetAnimation(0, IdleAnimation, true);
        backPanel?.SetActive(false);
        mythic_lab_effect?.SetActive(true);
        ClearMaterials();
        SetInput(true);
        Engine.Log.Info("[MythCreate] Animation ended, input on");
        if (SceneObject.ActiveInHierarchy)
            Refresh();
    }

    private static void SetInput(bool on)
    {
        foreach (var camera in UICamera.All.ToList())
        {
            camera.UseTouch = on;
            camera.UseMouse = on;
            camera.UseKeyboard = on;
            camera.UseController = on;
        }
    }
}
