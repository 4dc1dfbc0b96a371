using System.Collections;
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;

namespace Vortane.QX;

/// <summary>
/// The battle ship on the first planet's map: locked until the unlock stage is cleared, then it takes
/// off and the space map follows a second later.
/// </summary>
public sealed class WorldMapBattleShip : UIParts
{
    /// <summary>The ship is ready once a stage above this one is cleared.</summary>
    public const int UnlockAfterStage = 60191;
    public const float TakeOffWait = 1;
    public const string TakeOffAnimation = "start";

    public WorldMapScreen? parent;
    public SkeletonAnimation? model;
    public SceneObject? lockObj;

    private WorldMap? mWorldMap;
    private Vector3 home;

    public bool mStart { get; private set; }

    public static bool IsReady => (VNRecord.battleRecord?.lastClearStage ?? -1) > UnlockAfterStage;

    protected override void Start()
    {
        mWorldMap = SceneObject.GetComponentInParent<WorldMap>();
        home = Transform.LocalPosition;
    }

    public override void Refresh() => lockObj?.SetActive(!IsReady);

    public void OnDrag(Vector2 delta) => mWorldMap?.OnDrag(delta);

    public void OnClickObj()
    {
        UISound.Button();
        parent?.worldMap?.MoveTarget(Transform);
        if (IsReady)
        {
            UISound.Play("skill_machine_effect");
            StartSpaceShip();
            return;
        }
        if (ShortcutWindows.IsOpen(UIManager.UIWindowType.OKPopup) || MapUI.Windows is not { } windows)
            return;
        UISound.Play("robot_cyborg_male_1");
        var title = UIText.Term("SpaceShipPopup_Title");
        windows.SpawnUIScreen(UIManager.UIWindowType.OKPopup, true)?.GetComponent<OKPopup>()?
            .SetTitlePopupData(UIArt.SpaceShipTitle, title, UIText.Term("SpaceShipPopup_Desc"), "", null);
        Engine.Log.Info($"[WorldMap] Battle ship locked: \"{title}\"");
    }

    public void StartSpaceShip()
    {
        if (mStart)
            return;
        if (model is { SkeletonData: not null })
            model.AnimationState.SetAnimation(0, TakeOffAnimation, false);
        else
            Tweener.MoveTo(SceneObject, Transform.LocalPosition + new Vector3(0, 420, 0), TakeOffWait).SetLocal().SetEase(Engine.Tweening.Ease.EaseInQuad);
        mStart = true;
        StartRoutine(_StartBattleShip());
    }

    public IEnumerator _StartBattleShip()
    {
        yield return new WaitForSeconds(TakeOffWait);
        if (MapUI.Main is { currentScreenType: ScreenType.WorldMap, IsFadeInOutScreen: false } main)
        {
            main.ChangeType(ScreenType.SpaceMap);
            yield break;
        }
        ResetTakeOff();
    }

    // A take-off skipped, or cut off by leaving the map, leaves the ship ready again where it stood.
    protected override void OnDisable() => ResetTakeOff();

    private void ResetTakeOff()
    {
        if (!mStart)
            return;
        mStart = false;
        Tweener.Stop(SceneObject);
        Transform.LocalPosition = home;
    }
}
