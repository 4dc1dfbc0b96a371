using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One acquired-parts notice: the grade and name of the part (and its price when auto-sell sold it),
/// at row <see cref="mIndex"/> of the stack. It fades in over 0.2 s, slides a row down for each newer
/// notice and fades out once its part was got 5 s ago on the game clock.
/// </summary>
public sealed class GetPartsUI : Component
{
    public const float FadeSeconds = 0.2f;

    public GetPartsListUI? parent;
    public UIWidget? widget;
    public UILabel? textLabel;
    public DropPartsInfo? dropPartsInfo;
    public float moveTime = 0.2f;
    public float height = 2;
    public int mIndex;
    public bool mLive;
    private Routine? fade;

    public void ShowAnimate(DropPartsInfo info, int index)
    {
        ShowUI(info, index);
        if (!IsActiveAndEnabled)
        {
            SetAlpha(1);
            return;
        }
        StartFade(1, null);
    }

    public void ShowUI(DropPartsInfo info, int index)
    {
        mIndex = index;
        Transform.LocalPosition = new Vector3(0, height * index, 0);
        SetAlpha(0);
        mLive = true;
        SceneObject.SetActive(true);
        dropPartsInfo = info;
        if (info.dropParts is not { } part || !UIManager.Grade_ColorText.TryGetValue(part.grade, out var colour) || textLabel is null)
            return;
        var grade = UIText.Term(string.Format(CultureInfo.InvariantCulture, "GradeText_{0}", part.grade));
        textLabel.Text = info.autoSell
            ? UIText.Format(UIText.Term("AutoSellText"), colour, grade, part.name, part.GetSellPrice(1).wealth)
            : UIText.Format(UIText.Term("GetText"), colour, grade, part.name);
    }

    public void HideAnimate()
    {
        if (!IsActiveAndEnabled)
        {
            HideUI(true);
            return;
        }
        StartFade(0, () => HideUI(true));
    }

    public void HideUI(bool callDesapawn)
    {
        Tweener.Stop(SceneObject);
        StopAllRoutines();
        fade = null;
        if (callDesapawn && parent is not null)
            parent.Despawn(this);
        SceneObject.SetActive(false);
    }

    public void MoveTo(int index)
    {
        if (index == mIndex)
            return;
        mIndex = index;
        var place = new Vector3(0, height * index, 0);
        if (!IsActiveAndEnabled)
            Transform.LocalPosition = place;
        else
            Tweener.MoveTo(SceneObject, place, moveTime).SetLocal();
    }

    public void IncreaseIndex() => MoveTo(mIndex + 1);

    protected override void Update()
    {
        if (mLive && dropPartsInfo is not { isValid: true })
        {
            mLive = false;
            HideAnimate();
        }
    }

    private void StartFade(float target, Action? end)
    {
        StopRoutine(fade);
        fade = StartRoutine(Fade(target, end));
    }

    /// <summary>A whole fade from 0 to 1 or 1 to 0 takes 0.2 s; a partial one its share.</summary>
    private IEnumerator Fade(float a1, Action? end)
    {
        var a0 = widget?.Alpha ?? a1;
        var length = a0 < a1 ? (a1 - a0) / a1 * FadeSeconds : a0 * FadeSeconds;
        for (var t = 0f; length > t;)
        {
            t += Time.DeltaTime;
            var b = Ease.sineIn(Math.Clamp(t / length, 0, 1));
            SetAlpha(b * a1 + (1 - b) * a0);
            yield return null;
        }
        SetAlpha(a1);
        fade = null;
        end?.Invoke();
    }

    private void SetAlpha(float alpha)
    {
        if (widget is not null)
            widget.Alpha = alpha;
    }
}
