namespace QuizMob.Engine.Rendering;

/// <summary>Where particles are born and which way they set off.</summary>
public enum ParticleShape
{
    /// <summary>At the effect's origin, in any direction.</summary>
    Point,
    /// <summary>Inside a sphere of the shape radius, outwards.</summary>
    Sphere,
    /// <summary>Inside the upper half of that sphere, outwards and upwards.</summary>
    Hemisphere,
    /// <summary>On a disc of the shape radius, within the cone angle of the effect's up axis.</summary>
    Cone,
    /// <summary>Inside a box of the shape size, straight up.</summary>
    Box,
}
