using Engine;
using Engine.Effects;

namespace Vortane.QX;

/// <summary>Scale settings of an effect template; only the trails are scaled on request.</summary>
public sealed class VNParticleScaler : Component
{
    public float particleScale { get; set; } = 1;

    public bool alsoScaleGameobject { get; set; } = true;

    public float prevScale { get; private set; }

    protected override void Start() => prevScale = particleScale;

    public void ScaleShurikenSystems(float scaleFactor)
    {
    }

    public void ScaleLegacySystems(float scaleFactor)
    {
    }

    /// <summary>Multiplies the start and end widths of every trail under the object.</summary>
    public void ScaleTrailRenderers(float scaleFactor)
    {
        foreach (var trail in SceneObject.GetComponentsInChildren<TrailRenderer>(true))
        {
            trail.StartWidth *= scaleFactor;
            trail.EndWidth *= scaleFactor;
        }
    }
}
