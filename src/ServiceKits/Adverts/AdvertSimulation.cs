namespace ServiceKits.Adverts;

/// <summary>What the local advert network pretends about the world, for trying the failure paths.</summary>
public enum AdvertSimulation
{
    /// <summary>Adverts load and play.</summary>
    None,

    /// <summary>Every load fails with <see cref="AdvertKit.NetworkError"/>.</summary>
    NoNetwork,

    /// <summary>Every load fails with <see cref="AdvertKit.NoFill"/>.</summary>
    NoFill,
}
