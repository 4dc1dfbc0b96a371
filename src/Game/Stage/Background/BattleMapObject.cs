using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>Anything on the battlefield that scrolls with the scenery; distant layers move slower by their speed.</summary>
public class BattleMapObject : Component
{
    /// <summary>The object's factor on every scroll step.</summary>
    public float speed { get; set; } = 1;

    public virtual void Translate(Vector3 translation) => Transform.LocalPosition += translation * speed;

    protected override void OnEnable() => Manager?.RegisterMapObject(this);

    protected override void OnDisable() => Manager?.UnregisterMapObject(this);

    protected override void OnDestroy() => Manager?.UnregisterMapObject(this);

    private static BattleBGManager? Manager => BattleStage.Existing?.bgManger;
}
