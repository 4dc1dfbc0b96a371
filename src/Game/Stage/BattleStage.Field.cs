using System.Numerics;
using Engine;

namespace Vortane.QX;

// The field's scene points and the battle camera.
public sealed partial class BattleStage
{
    public const float ShakeScale = 0.3f;

    private Routine? shakeRoutine;

    /// <summary>The formation slot points of the player camp, slot 0 first.</summary>
    public Vector3[] playerPositions { get; set; } = [.. Enumerable.Range(0, SlotCount).Select(i => new Vector3(-1.5f - 1.2f * i, 0, 0))];

    /// <summary>The formation slot points of the enemy camp, slot 0 first.</summary>
    public Vector3[] enemyPositions { get; set; } = [.. Enumerable.Range(0, SlotCount).Select(i => new Vector3(1.5f + 1.2f * i, 0, 0))];

    /// <summary>Where the vestige stands, before the walk distance.</summary>
    public Vector3 vestigePos { get; set; } = new(8.2f, 1.6f, 0);

    public Vector3 playerAreaCenterPos { get; set; } = new(-4, 0, 0);

    public Vector3 enemyAreaCenterPos { get; set; } = new(4, 0, 0);

    /// <summary>The camera that shows the battle; shakes move it.</summary>
    public Camera? ingameCamera { get; set; }

    /// <summary>The world position of the unit's slot; the last slot for an index past the end.</summary>
    public Vector3 GetFormation(StageObject unit) => GetFormation(unit.campType, unit.formationIndex);

    /// <summary>While the battle is shown, shakes the battle camera up and down by 0.3 x power for the time.</summary>
    public void CameraShake_YPos(float power, float shakeTime)
    {
        if (!IsActiveBattle || ingameCamera is null)
            return;
        StopRoutine(shakeRoutine);
        shakeRoutine = StartRoutine(Shake(ingameCamera.Transform, ShakeScale * power, shakeTime));
    }

    private IEnumerator<object?> Shake(Transform camera, float amplitude, float time)
    {
        var rest = camera.Position;
        for (var elapsed = 0f; elapsed < time; elapsed += Engine.Time.DeltaTime)
        {
            var fade = 1 - elapsed / time;
            camera.Position = rest + new Vector3(0, VisualRandom.RandFloat(-amplitude, amplitude) * fade, 0);
            yield return null;
        }
        camera.Position = rest;
        shakeRoutine = null;
    }
}
