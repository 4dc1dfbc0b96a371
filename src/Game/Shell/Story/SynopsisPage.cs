/*
 * Plays a chapter's conversation over the map. Init, which needs the unit and anchor lists filled
 * first, places the models and colours the boxes; Show then puts up the first line. An accepted
 * tap goes from OnClickBG through NextStep to FadeInOut, whose routine raises currentIndex while
 * the boxes are faded out and calls ShowLine. On the last line NextStep turns to EndSynopsis
 * instead. The visibility of nextObj, lineFade and isEnd decide whether a tap counts.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A chapter's staged dialogue: the robots of both sides on the map, and speech boxes that take
/// turns line by line on taps; the end fades to black and back to the stage's music.
/// </summary>
public sealed class SynopsisPage : Component
{
    /// <summary>
    /// Seconds for one direction: a change of line fades out for 0.3 and in for 0.3, and only then
    /// does NextMarkDelay begin.
    /// </summary>
    public const float LineFade = 0.3f;
    public const float NextMarkDelay = 0.6f;
    public const float CloudSpeed = 320f;
    public const string IdleAnimation = "idle";

    public static readonly Color PlayerNameColor = Util.hexToColor("b3f84e");
    public static readonly Color EnemyNameColor = Util.hexToColor("ff7a45");
    public const float EnemyNameX = -225;

    public Synopsis? parentSynopsis;
    public List<SynopsisData> synopsisDatas = [];
    public int currentIndex;
    public SceneObject? nextObj;
    public SynopsisMessageBox? playerMessageBox;
    public SynopsisMessageBox? enemyMessageBox;
    public UIPanel? messgeWidget;
    public Action? callBack;
    public MapObject? mapObject;
    /// <summary>
    /// Anchors pair with the unit lists by index: playerUnits[1] stands at playerPos[1].
    /// </summary>
    public List<Transform> playerPos = [];
    public List<Transform> enemyPos = [];
    public List<int> playerUnits = [];
    public List<int> enemyUnits = [];
    public List<SkeletonAnimation> playerUnitModels = [];
    public List<SkeletonAnimation> enemyUnitModels = [];
    public bool isEnd;

    /// <summary>
    /// Null unless a line fade is running, so it doubles as the flag that keeps a second fade from
    /// starting over the first.
    /// </summary>
    private Routine? lineFade;
    private Routine? nextMarkRoutine;

    public bool IsFading => lineFade is not null;

    public void Init()
    {
        playerUnitModels = Models(playerUnits, playerPos);
        enemyUnitModels = Models(enemyUnits, enemyPos);
        if (playerMessageBox is not null)
            Colour(playerMessageBox, PlayerNameColor);
        if (enemyMessageBox is not null)
        {
            Colour(enemyMessageBox, EnemyNameColor);
            if (enemyMessageBox.nameLabel is { } name)
                name.Transform.LocalPosition = name.Transform.LocalPosition with { X = EnemyNameX };
        }
    }

    /// <summary>The unit's model standing at the anchor; none without a row or a model.</summary>
    public SkeletonAnimation? CreateModels(UnitData? unitData, Transform parent)
    {
        if (unitData?.GetModelPrefab() is not { } path || Resources.Instantiate(path, parent) is not { } model)
            return null;
        model.Layer = SceneObject.Layer;
        // The model is a child of the anchor, so with these resets the anchor alone sets its place
        // and size.
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalScale = Vector3.One;
        if (model.GetComponent<SkeletonAnimation>() is not { } animation)
            return null;
        // A model without the shared idle keeps looping its own.
        if (animation.SkeletonData?.FindAnimation(IdleAnimation) is not null)
            animation.AnimationState.SetAnimation(0, IdleAnimation, true);
        animation.PanelDepth = 2;
        return animation;
    }

    /// <summary>
    /// Starts from the first line and only stores the callback, which EndSynopsis passes on to the
    /// closing fade. With no lines nothing is shown, and the next accepted tap ends the synopsis
    /// because 0 &gt;= -1.
    /// </summary>
    public void Show(Action? callback)
    {
        mapObject?.StartCloud(CloudSpeed);
        callBack = callback;
        currentIndex = 0;
        ShowLine();
    }

    public void OnClickBG()
    {
        // A hidden marker means the line is still changing or the marker's delay is running, so
        // the tap is dropped without a sound.
        if (isEnd || (nextObj is not null && !nextObj.ActiveSelf))
            return;
        UISound.Button();
        NextStep();
    }

    public void NextStep()
    {
        // With three lines, indexes 0 and 1 go on to the fade, and index 2 ends the synopsis
        // because 2 >= 3 - 1.
        if (currentIndex >= synopsisDatas.Count - 1)
        {
            EndSynopsis();
            return;
        }
        if (lineFade is not null)
            return;
        nextObj?.SetActive(false);
        FadeInOut();
    }

    /// <summary>Fades the window manager's cover to black; the synopsis ends only when the fade is taken.</summary>
    public void EndSynopsis()
    {
        if (!UIManager.HasInstance)
            return;
        // A false result leaves isEnd false, so another tap asks for the fade again; true makes
        // OnClickBG ignore further taps.
        isEnd = UIManager.Instance!.FadeInOutScreen(new Color(0, 0, 0, 255), UIManager.fadeInDuration, () =>
        {
            if (VNRecord.battleRecord?.selectStageInfo is { } stage)
                SoundManager.instance?.PlayBgm(stage.bgm, 1f);
            parentSynopsis?.HideUI();
        }, () => callBack?.Invoke());
    }

    /// <summary>The line fade: out, the next line, in, then the tap marker after its delay.</summary>
    public void FadeInOut()
    {
        if (lineFade is not null || messgeWidget is null)
            return;
        var routine = StartRoutine(FadeLine(messgeWidget));
        // The routine may already have finished inside StartRoutine and cleared lineFade; storing
        // it then would leave the page busy and block later lines.
        lineFade = routine.IsDone ? null : routine;
    }

    private IEnumerator FadeLine(UIPanel widget)
    {
        yield return FadeAlpha(widget, 0f);
        currentIndex++;
        ShowLine();
        yield return FadeAlpha(widget, 1f);
        lineFade = null;
        StopRoutine(nextMarkRoutine);
        nextMarkRoutine = nextObj is null ? null : Invoke(() => nextObj.SetActive(true), NextMarkDelay);
    }

    /// <summary>
    /// Starts from the current alpha and moves linearly: from 1 to 0, with 0.15 of 0.3 seconds
    /// gone, it gives 1 + (0 - 1) * 0.5 = 0.5. Unscaled time keeps the fade moving when the game's
    /// time scale is zero.
    /// </summary>
    private static IEnumerator FadeAlpha(UIPanel widget, float target)
    {
        var start = widget.Alpha;
        var elapsed = 0f;
        while (elapsed < LineFade)
        {
            widget.Alpha = start + ((target - start) * (elapsed / LineFade));
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        widget.Alpha = target;
    }

    private void ShowLine()
    {
        if (currentIndex >= synopsisDatas.Count)
            return;
        var line = synopsisDatas[currentIndex];
        // A reversed line belongs to the enemy box. The other box is hidden first, so the two
        // don't speak at once.
        var (speaking, silent) = line.isReverse ? (enemyMessageBox, playerMessageBox) : (playerMessageBox, enemyMessageBox);
        silent?.Hide();
        speaking?.SetMessage(line);
        speaking?.Show();
    }

    /// <summary>
    /// Stops at the shorter list: three units with two anchors give at most two models. A unit
    /// without a model is left out, so an index in the result need not match the index in units.
    /// </summary>
    private List<SkeletonAnimation> Models(List<int> units, List<Transform> anchors)
    {
        var models = new List<SkeletonAnimation>();
        for (var i = 0; i < units.Count && i < anchors.Count; i++)
        {
            if (CreateModels(BODataTable.GetUnitData(units[i]), anchors[i]) is { } model)
                models.Add(model);
        }
        return models;
    }

    private static void Colour(SynopsisMessageBox box, Color name)
    {
        if (box.nameLabel is not null)
            box.nameLabel.Color = name;
        if (box.descLabel is not null)
            box.descLabel.Color = Color.White;
    }
}
