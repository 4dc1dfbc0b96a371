using System.Collections;
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The parts draw: the keeper works the machine while the draw is paid, the parts ball bursts and the
/// parts won are revealed. Idle shows the buttons; a draw hides them and ignores the back key until it
/// ends: on a failed purchase, at the end of the draw animation, or when that end never comes.
/// </summary>
public sealed class PartsGachaPopup : UIPopup
{
    public const int AdvertProductID = 1;
    public const string Music = "bgm_gacha_shop";
    public const string BurstEffect = "effect_corestone";

    /// <summary>How long a draw waits for its animation's end before it ends by itself (real seconds).</summary>
    public const float DrawTimeout = 6f;

    public static readonly Dictionary<string, string> EventSounds = new()
    {
        ["sound_1"] = "hit_heavy",
        ["sound_2"] = "cynic_voice_rock",
        ["sound_3"] = "btn_main",
        ["sound_4"] = "chain",
        ["sound_5"] = "gacha_ball_bomb",
    };

    public string activeSoundName = "cynic_voice_welcome";
    public SkeletonAnimation? cynic_junky;
    public Transform? parts_ball;
    public TrackEntry? mTrack => trackEvents.source;
    public ProductData? targetProduct;
    public readonly List<PartsItem> mResult = [];
    public SceneObject? btnObj;
    public readonly List<ProductBuyBtn> btns = [];
    public readonly List<UIWidget> widgetList = [];
    public string m_prevBGM = "";
    public bool mStartJunky;

    private Routine? timeout;
    private readonly EventFollower<TrackEntry> trackEvents;

    public PartsGachaPopup()
    {
        trackEvents = new(
            t =>
            {
                t.Event += OnAnimationEvent;
                t.Complete += OnDrawComplete;
            },
            t =>
            {
                t.Event -= OnAnimationEvent;
                t.Complete -= OnDrawComplete;
            });
    }

    /// <summary>"01" for grades up to 2, "02" for 3 and 4, "03" for 5 and 6, "04" above.</summary>
    public static string SkinName(IEnumerable<int> grades)
    {
        var best = grades.DefaultIfEmpty(0).Max();
        var step = Math.Min(4, Math.Max(1, (int)Math.Ceiling(best / 2f)));
        return step.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Start() => UpdateAlpha(0);

    public override void ShowUI(object[] datas)
    {
        UISound.Play(activeSoundName);
        if (SoundManager.instance is { } sound)
        {
            m_prevBGM = sound.GetPreBgmName();
            sound.PlayBgm(Music, 1f, false);
        }
        base.ShowUI(datas);
        PlayIdle();
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var button in btns)
            button.Refresh();
    }

    public override void UpdateAlpha(float alpha)
    {
        if (cynic_junky?.Skeleton is { } skeleton)
            skeleton.Color = new Color(255, 255, 255, (byte)Math.Clamp(alpha * 255, 0, 255));
        foreach (var widget in widgetList)
            widget.Alpha = alpha;
    }

    /// <summary>Starts a paid draw; false while one runs, on a full parts inventory or when the purchase does not start.</summary>
    public bool StartJunky(ProductData product)
    {
        if (mStartJunky)
            return false;
        if (VNRecord.itemRecord?.partsInv.IsMaxInventory() == true)
        {
            ProductDisplay.Refuse("WarningInventorySize");
            return false;
        }
        targetProduct = product;
        mResult.Clear();
        mStartJunky = true;
        btnObj?.SetActive(false);
        return product.Buy((success, drops) => OnPurchased(product, success, drops), 1, 0);
    }

    private void OnPurchased(ProductData product, bool success, List<DropResult> drops)
    {
        if (IsDestroyed)
            return;
        if (!success)
        {
            if (!TokenCheck.IsFailureTold)
                UISound.Fail();
            EndJunky();
            return;
        }
        mResult.Clear();
        mResult.AddRange(ProductDisplay.PartsOf(drops));
        var advert = product.priceType == VNWealth.WealthType.ad;
        UISound.Play(advert ? "cynic_voice_allday" : "gacha_start");
        if (cynic_junky?.IsValid == true)
        {
            cynic_junky.Skeleton.SetSkin(SkinName(mResult.Select(p => p.grade)));
            trackEvents.Follow(null);
            trackEvents.Follow(cynic_junky.AnimationState.SetAnimation(0, advert ? "video" : "making", false));
        }
        if (SceneObject.ActiveInHierarchy)
            timeout = StartRoutine(Timeout(), nameof(Timeout));
        else
            FinishDraw();
    }

    private IEnumerator Timeout()
    {
        yield return new WaitForSecondsRealtime(DrawTimeout);
        timeout = null;
        if (mStartJunky)
            FinishDraw();
    }

    private static void OnAnimationEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (EventSounds.TryGetValue(e.Name, out var sound))
            UISound.Play(sound);
    }

    private void OnDrawComplete(TrackEntry entry) => FinishDraw();

    /// <summary>The burst on the ball, the result shown as a purchase result, then idle again.</summary>
    private void FinishDraw()
    {
        trackEvents.Follow(null);
        StopRoutine(timeout);
        timeout = null;
        if (!mStartJunky)
            return;
        if (EffectObjectPool.Instance?.ShowObject(BurstEffect, Transform, parts_ball?.Position ?? Transform.Position, false, true, null) is { } burst)
        {
            burst.SceneObject.Layer = SceneObject.Layer;
            burst.Transform.LocalScale = new Vector3(100, 100, 1);
            burst.SetDepth(WindowDepth() - 1);
        }
        UISound.Play("result_bomb");
        if (targetProduct is { } product)
            ProductDisplay.ShowResult(product, [.. mResult]);
        EndJunky();
    }

    /// <summary>Back to idle: the buttons shown, the idle animation, prices and counts redrawn.</summary>
    public void EndJunky()
    {
        if (!mStartJunky)
            return;
        mStartJunky = false;
        btnObj?.SetActive(true);
        PlayIdle();
        Refresh();
    }

    private void PlayIdle()
    {
        trackEvents.Follow(null);
        if (cynic_junky?.IsValid == true)
            cynic_junky.AnimationState.SetAnimation(0, "idle", true);
    }

    private static int WindowDepth() => (UIManager.HasInstance ? UIManager.Instance!.WindowStack.Count : 0) * 20;

    public override bool BackBtnAction()
    {
        if (!mStartJunky)
            OnNoButtonPressed();
        return true;
    }

    public void OnNoButtonPressed()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        trackEvents.Follow(null);
        if (m_prevBGM.Length > 0 && SoundManager.HasInstance)
            SoundManager.instance!.PlayBgm(m_prevBGM, 1f, false);
    }
}
