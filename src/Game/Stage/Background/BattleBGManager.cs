using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>
/// The side-scrolling landscape of the battle: the map of the selected stage with its tiles, colours,
/// sun, sky and clouds, a random background effect with its colour grade, and the bounded scrolls
/// that slide the scenery and the waiting enemies to the left between waves.
/// </summary>
public sealed class BattleBGManager : Component
{
    public const string MapPathFormat = "Stage/Stage_{0}";
    public const float CloudMapSize = 92.16f;
    private const int LowMapType = 4;
    private const int CloudCount = 8;
    private const float LowMapOffset = -0.8f;

    private readonly List<BattleMapObject> mapObjects = [];
    private readonly List<BattleMapObject> bgObjects = [];
    private readonly List<StageObject> stageObjects = [];
    private Routine? moveRoutine;
    private SceneObject? m_bgEffect;
    private string? m_bgEffectPrefab;

    /// <summary>The clouds of the battle scene.</summary>
    public List<CloudObject> cloudObjects { get; } = [];

    /// <summary>The parent of the map and the units.</summary>
    public Transform stageField { get; private set; } = null!;

    /// <summary>The backdrop: sky colour, land strip and sun.</summary>
    public BattleBackdrop backdrop { get; private set; } = null!;

    /// <summary>The colour grade of the current background effect.</summary>
    public ColorAdjustFilter cameraFiliter { get; private set; } = null!;

    /// <summary>The camera whose background is the sky; set by the battle controller.</summary>
    public Camera? battleCamera { get; set; }

    /// <summary>The map type shown; -1 for none.</summary>
    public int curMapType { get; set; } = -1;

    public BattleMap? battleMap { get; set; }

    public string? currentEffect => m_bgEffectPrefab;

    public IReadOnlyList<BattleMapObject> registeredTiles => bgObjects;

    public IReadOnlyList<StageObject> registeredStageObjects => stageObjects;

    /// <summary>Scroll speed in world units per second of the battle clock.</summary>
    public float moveSpeed { get; set; } = 1;

    /// <summary>Horizontal local position of a new map.</summary>
    public float xMargin { get; set; }

    /// <summary>Whether the selected stage's map differs from the one shown.</summary>
    public bool mapChange => VNRecord.battleRecord?.selectStageInfo?.data is { } row && row.mapType != curMapType;

    /// <summary>Shows the selected stage's map when it differs; answers whether it changed.</summary>
    public bool ApplyBG()
    {
        if (!mapChange)
            return false;
        if (battleMap is not null)
        {
            SceneObject.Destroy(battleMap.SceneObject);
            battleMap = null;
        }
        curMapType = VNRecord.battleRecord!.selectStageInfo!.data!.mapType;
        if (Resources.Instantiate(string.Format(CultureInfo.InvariantCulture, MapPathFormat, curMapType), stageField) is { } map)
        {
            battleMap = map.GetComponent<BattleMap>();
            map.Transform.LocalPosition = new Vector3(xMargin, curMapType == LowMapType ? LowMapOffset : 0, 0);
        }
        ApplyBattleMap();
        ChangeBGEffect(false);
        return true;
    }

    public void ApplyBattleMap()
    {
        if (battleMap is null)
            return;
        backdrop.shown = true;
        backdrop.landColor = battleMap.landColor;
        backdrop.sunSprite = battleMap.sunSprite;
        backdrop.skySprite = battleMap.skySprite;
        backdrop.skyColor = battleMap.skyColor;
        if (battleCamera is not null)
            battleCamera.Background = battleMap.skyColor;
        StartCloud(battleMap.cloudSprite);
    }

    /// <summary>
    /// Picks a background effect of the map, another one when asked; with one shown, showing none
    /// is one more outcome. Without a map or an effect with a grade the filter goes to zero.
    /// </summary>
    public void ChangeBGEffect(bool differentEffect)
    {
        var candidates = battleMap?.bgEffect.ToList() ?? [];
        if (differentEffect && m_bgEffectPrefab is not null)
            candidates.Remove(m_bgEffectPrefab);
        var pick = PickEffect(candidates, m_bgEffectPrefab);
        if (pick == m_bgEffectPrefab)
            return;
        m_bgEffectPrefab = pick;
        if (m_bgEffect is not null)
        {
            SceneObject.Destroy(m_bgEffect);
            m_bgEffect = null;
        }
        if (pick is not null && battleCamera is not null && Resources.Instantiate(pick, battleCamera.Transform) is { } effect)
        {
            m_bgEffect = effect;
            effect.Transform.LocalScale = Vector3.One;
            effect.Transform.LocalPosition = Vector3.Zero;
            if (effect.GetComponent<BGEffect>() is { } grade)
            {
                cameraFiliter.Set(grade.red, grade.green, grade.blue, grade.brightness);
                return;
            }
        }
        cameraFiliter.Set(0, 0, 0, 0);
    }

    public void StartCloud(string? cloudSprite)
    {
        foreach (var cloud in cloudObjects)
        {
            cloud.SetSprite(cloudSprite);
            cloud.StartMove(CloudMapSize, Util.Rand(1, 6) / 10f);
        }
    }

    /// <summary>Slides the scenery, the tiles and the registered enemies left over the distance; the callback runs the frame after.</summary>
    public void MoveObject(float distance, Action? endCallback)
    {
        StopObject();
        moveRoutine = StartRoutine(Scroll(distance, endCallback, true));
    }

    public void MoveStageObject(float distance, Action? endCallback)
    {
        StopObject();
        moveRoutine = StartRoutine(Scroll(distance, endCallback, false));
    }

    public void MoveObject()
    {
        StopObject();
        moveRoutine = StartRoutine(EndlessScroll(true));
    }

    public void MoveStageObject()
    {
        StopObject();
        moveRoutine = StartRoutine(EndlessScroll(false));
    }

    public void StopObject()
    {
        StopRoutine(moveRoutine);
        moveRoutine = null;
    }

    public void RegisterMapObject(BattleMapObject obj)
    {
        var list = obj is BattleBG ? bgObjects : mapObjects;
        if (!list.Contains(obj))
            list.Add(obj);
    }

    public void UnregisterMapObject(BattleMapObject obj)
    {
        if (!bgObjects.Remove(obj))
            mapObjects.Remove(obj);
    }

    public void RegisterStageObject(StageObject obj)
    {
        if (!stageObjects.Contains(obj))
            stageObjects.Add(obj);
    }

    public void UnregisterStageObject(StageObject obj) => stageObjects.Remove(obj);

    public void HideEffectMapObject()
    {
        foreach (var tile in bgObjects)
        {
            foreach (var effect in tile.SceneObject.GetComponentsInChildren<EffectObject>(true))
                effect.HideObject();
        }
    }

    protected override void Awake()
    {
        var field = new SceneObject("StageField", Transform);
        stageField = field.Transform;
        backdrop = new SceneObject("Backdrop", Transform).AddComponent<BattleBackdrop>();
        backdrop.SortingOrder = -100;
        cameraFiliter = SceneObject.AddComponent<ColorAdjustFilter>();
        cameraFiliter.SortingOrder = 100;
        // Spread over the width they drift across, so about one is in view at any time.
        for (var i = 0; i < CloudCount; i++)
        {
            var cloud = new SceneObject("Cloud", Transform);
            cloud.Transform.LocalPosition = new Vector3(i * CloudMapSize / CloudCount + 2, 5.3f - i % 3 * 0.35f, 0);
            cloud.AddComponent<CloudShape>();
            cloudObjects.Add(cloud.AddComponent<CloudObject>());
        }
    }

    private IEnumerator Scroll(float distance, Action? endCallback, bool scenery)
    {
        var moved = 0f;
        while (moved < distance)
        {
            var step = MathF.Min(VTime.deltaTime * moveSpeed, distance - moved);
            moved += step;
            Step(step, scenery);
            yield return null;
        }
        moveRoutine = null;
        endCallback?.Invoke();
    }

    private IEnumerator EndlessScroll(bool scenery)
    {
        while (true)
        {
            Step(VTime.deltaTime * moveSpeed, scenery);
            yield return null;
        }
    }

    private void Step(float step, bool scenery)
    {
        var translation = new Vector3(-step, 0, 0);
        if (scenery)
        {
            foreach (var obj in mapObjects.ToList())
                obj.Translate(translation);
            foreach (var obj in bgObjects.ToList())
                obj.Translate(translation);
        }
        foreach (var obj in stageObjects.ToList())
            obj.Translate(translation);
    }

    /// <summary>A random sky effect of the candidates; while one shows, "none" is one of the draws.</summary>
    internal static string? PickEffect(IReadOnlyList<string> candidates, string? current)
    {
        if (candidates.Count == 0)
            return null;
        var index = Util.Rand(current is null ? 0 : -1, candidates.Count - 1);
        return index < 0 ? null : candidates[index];
    }
}
