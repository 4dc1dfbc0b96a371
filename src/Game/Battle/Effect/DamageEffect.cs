using System.Globalization;
using Engine;

namespace Vortane.QX;

/// <summary>A rising damage number on the battlefield, with an optional icon left of it; timed on the battle clock after an engine-time delay.</summary>
public sealed class DamageEffect : RisingTextEffect
{
    /// <summary>Gap in units between the icon and the number's left edge.</summary>
    public const float IconGap = 0.66f;

    public SpriteRenderer? frontImg { get; set; }

    public TextMesh? damageText { get; set; }

    protected override TextMesh? RisingText => damageText;

    protected override SpriteRenderer? Icon => frontImg;

    protected override float FrameTime => VTime.deltaTime;

    /// <summary>Shows the number, its icon put just left of the text and shown only when asked for.</summary>
    public void StartDamageEffect(int damage, float delayTime, bool showFrontImg)
    {
        var text = damage.ToString(CultureInfo.InvariantCulture);
        if (frontImg is not null)
        {
            var bounds = damageText?.GetEstimatedMeshBoundsForString(text) ?? default;
            var at = frontImg.Transform.LocalPosition;
            frontImg.Transform.LocalPosition = at with { X = -IconGap - (bounds.Center.X + bounds.Extents.X) };
            frontImg.SceneObject.SetActive(showFrontImg);
        }
        StartDamageEffect(text, delayTime);
    }

    public void StartDamageEffect(string message, float delayTime) => StartRising(message, delayTime);
}
