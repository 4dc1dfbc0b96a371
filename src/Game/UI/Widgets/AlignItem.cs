/*
 * Gives AlignTools the size, active state and transform of one widget, so a row or column can mix
 * widget kinds. During a layout the tool skips inactive items, reads Width or Height to space the
 * rest, and writes positions through cachedTransform.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane;

/// <summary>One widget lined up by an <see cref="AlignTools"/>, measured by its kind (at least its fixed size, times its scale).</summary>
public sealed partial class AlignItem : Component
{
    public AlignTools? alignTools;
    public ItemType Type = ItemType.Sprite;
    public Vector2 FixedSize;

    public Transform cachedTransform => Transform;

    public BoxCollider2D? colliderCached => GetComponent<BoxCollider2D>();

    public bool IsActive
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    /// <summary>
    /// The larger size is taken before scaling: a 40 wide sprite with a fixed width of 60 at scale
    /// 0.5 counts as 30.
    /// </summary>
    public float Width => MathF.Max(Measure().X, FixedSize.X) * Transform.LocalScale.X;

    public float Height => MathF.Max(Measure().Y, FixedSize.Y) * Transform.LocalScale.Y;

    /// <summary>
    /// A missing component or a kind without a case measures zero, which leaves FixedSize to decide
    /// the size.
    /// </summary>
    private Vector2 Measure() => Type switch
    {
        ItemType.Sprite => GetComponent<UISprite>()?.Size ?? Vector2.Zero,
        ItemType.Label => GetComponent<UILabel>()?.PrintedSize ?? Vector2.Zero,
        ItemType.Texture => GetComponent<UITexture>()?.Size ?? Vector2.Zero,
        ItemType.Collider => colliderCached?.Size ?? Vector2.Zero,
        ItemType.Fixed => FixedSize,
        _ => Vector2.Zero,
    };

    public enum ItemType
    {
        Sprite = 0,
        Label = 1,
        Collider = 2,
        SpriteTable = 3,
        Texture = 4,
        Fixed = 5,
        SpriteRenderer = 6,
        totalCheckType = 7,
    }
}
