using Engine;
using Engine.Effects;

namespace Vortane.QX;

/// <summary>
/// Plays a sound when a burst dies away: the live count first seen above the kept level is kept,
/// and the sound comes when the count falls below it.
/// </summary>
public sealed class ParticleBirthSound : Component
{
    public enum Status
    {
        Wait = 0,
        Show = 1,
    }

    public string SoundName { get; set; } = "";

    public ParticleSystem? m_particle { get; private set; }

    public int _numberOfParticles { get; private set; }

    public Status status { get; private set; } = Status.Wait;

    protected override void Start() => m_particle = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (m_particle is null)
            return;
        var count = m_particle.ParticleCount;
        switch (status)
        {
            case Status.Wait when count > _numberOfParticles:
                _numberOfParticles = count;
                status = Status.Show;
                break;
            case Status.Show when count < _numberOfParticles:
                _numberOfParticles = 0;
                status = Status.Wait;
                if (SoundManager.HasInstance)
                    SoundManager.instance?.PlaySound(SoundName, false, 0.3f);
                break;
        }
    }
}
